/*
 * Supplies the pictures that identify players, teams and countries. Avatars, frames and badges are
 * fixed lists built with the class by Avatar, Frame and Badge, which lay an emblem from the
 * picture archive over a drawn ground. Flags are made on demand: Flag checks and upper-cases the
 * code, FlagOf turns it into a picture name, and the result is kept for later calls.
 */
using System.Collections.Concurrent;
using static Marrowfen.Art.Painter;
using static Marrowfen.Art.Shape;

namespace Marrowfen.Art;

// What players and teams are shown by. Profiles store positions in these lists, so new entries go at the end.
public static partial class Icons
{
    private const string Chad = "TD";

    /// <summary>
    /// Keys are upper-case letter pairs, so "fr" and "FR" share an entry and there can be no more
    /// than 26 * 26 = 676.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Flags = new();

    public static IReadOnlyList<Sprite> Avatars { get; } =
    [
        Avatar("1f98a", Tone.Teal), Avatar("1f43c", Tone.Green), Avatar("1f431", Tone.Purple), Avatar("1f436", Tone.Blue),
        Avatar("1f438", Tone.Pink), Avatar("1f981", Tone.Red), Avatar("1f428", Tone.Yellow), Avatar("1f430", Tone.Orange),
        Avatar("1f42f", Tone.Blue), Avatar("1f435", Tone.Green), Avatar("1f984", Tone.Purple), Avatar("1f437", Tone.Teal),
    ];

    /// <summary>Each is laid over an avatar of the same size.</summary>
    public static IReadOnlyList<Sprite> AvatarFrames { get; } =
    [
        Frame(Tone.Blue), Frame(Tone.Green), Frame(Tone.Red), Frame(Tone.Wood, "1f340"),
        Frame(Tone.Pink, "1f338"), Frame(Tone.Purple, "2b50"), Frame(Tone.Silver, "1f48e"), Frame(Tone.Gold, "1f451"),
    ];

    public static IReadOnlyList<Sprite> GuildBadges { get; } =
    [
        Badge("1f981", Tone.Red), Badge("1f451", Tone.Purple), Badge("26a1", Tone.Blue), Badge("1f340", Tone.Yellow),
        Badge("1f525", Tone.Navy), Badge("1f48e", Tone.Pink), Badge("1f680", Tone.Teal), Badge("1f989", Tone.Green),
        Badge("1f432", Tone.Orange), Badge("2693", Tone.Paper), Badge("1f319", Tone.Navy), Badge("1f353", Tone.Green),
    ];

    /// <summary>The flag for a two-letter country code in either case; the globe for anything else.</summary>
    public static Sprite Flag(string? countryCode) =>
        countryCode is [var first, var second] && char.IsAsciiLetter(first) && char.IsAsciiLetter(second)
            ? Flags.GetOrAdd(countryCode.ToUpperInvariant(), FlagOf)
            : Globe;

    private static Sprite FlagOf(string code)
    {
        // A flag's picture is named by two regional indicator letters, which follow each other in
        // Unicode from A to Z. "FR" gives 1f1eb-1f1f7. The code must be in upper case, or the
        // subtraction of 'A' goes wrong.
        const int RegionalLetterA = 0x1F1E6;
        var codePoint = string.Join('-', code.Select(letter => $"{RegionalLetterA + letter - 'A':x}"));
        if (code == Chad)
            return Drawn(FlagOfChad, "Flag" + code);
        // A pair of letters without a picture gets the globe, and Flags keeps that answer too, so
        // the archive is not searched again for it.
        return ArtFiles.HasPicture(codePoint) ? Picture(codePoint, "Flag" + code) : Globe;
    }

    // The only country whose flag the picture package lacks.
    private static void FlagOfChad(Painter p) => p.Inside(Of("M2 19 Q26 8 50 18 T98 17 V81 Q74 92 50 82 T2 83 Z"), () =>
    {
        // The stripes overlap by one unit, at x 34 to 35 and 66 to 67, so that no gap shows at
        // their smoothed edges.
        p.Fill(Box(0, 0, 35, Sheet), 0x12358A);
        p.Fill(Box(34, 0, 33, Sheet), 0xFECB00);
        p.Fill(Box(66, 0, 34, Sheet), 0xD21034);
    });

    public static Sprite Avatar(string codePoint, Tone tone) => Drawn(name: "Avatar" + codePoint, paint: p =>
    {
        p.Fill(Box(5, 5, 90, 90, 22), tone);
        p.Fill(Circle(Middle, Middle, 44), Brush.Outward(Light(0.6f), Light(0)));
        p.Lifted(2, () => p.Picture(codePoint, Middle, 51, 72));
    });

    private static Sprite Frame(Tone tone, string? ornament = null) => Drawn(name: "Frame" + ornament, paint: p =>
    {
        // The opening, from 9 to 91, is smaller than the avatar's tile, from 5 to 95, so the frame
        // covers the tile's rim.
        var ring = Box(1, 1, 98, 98, 26) - Box(9, 9, 82, 82, 18);
        p.Fill(ring, tone.Edge);
        // Slightly narrower than the dark ring beneath, which shows 1 unit at the sides and 2 at
        // the foot.
        p.Solid(Box(2, 2, 96, 95, 25) - Box(8, 8, 84, 83.5f, 19), tone, 1.2f);
        if (ornament != null)
            p.Lifted(1, () => p.At(17, 16, 1, -20, () => p.Picture(ornament, 0, 0, 32)));
    });

    private static Sprite Badge(string emblem, Tone tone) => Drawn(name: "Badge" + emblem, paint: p =>
    {
        var field = Of("M50 11 Q67 20 84 18 Q89 71 50 89 Q11 71 16 18 Q33 20 50 11 Z");
        // The field grown by 7.5 makes a gold border of even width around it.
        p.Solid(field.Grown(7.5f), Tone.Gold);
        p.Hollow(field, tone, Dark(0.45f), 2);
        // Lightens the left half, as & keeps what the field and the box have in common.
        p.Fill(field & Box(0, 0, Middle, Sheet), Light(0.16f));
        p.Lifted(1.5f, () => p.Picture(emblem, Middle, 47, 52));
    });
}
