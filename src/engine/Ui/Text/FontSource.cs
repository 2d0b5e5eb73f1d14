using System.Collections.Concurrent;
using SkiaSharp;

namespace Marrowfen.Engine;

/// <summary>
/// The system's fonts, which draw what a typeface lacks: letters of other scripts, signs, and emoji as colour pictures. A player's
/// system may have any colour emoji font or none, so it is asked for by what it draws, never by name.
/// </summary>
internal class FontSource
{
    // The language tag that asks for emoji presentation.
    private static readonly string[] EmojiLanguage = ["und-Zsye"];

    // Tables that hold glyphs as colour bitmaps, layers or pictures.
    private static readonly uint[] ColourTables = [Tag("CBDT"), Tag("sbix"), Tag("COLR"), Tag("SVG ")];

    private static readonly ConcurrentDictionary<SKTypeface, bool> Colour = new();

    private readonly ConcurrentDictionary<int, SKTypeface?> _emoji = new();

    public static FontSource System { get; } = new();

    /// <summary>Of the system's fonts that have the character, the one nearest the style in weight and slant.</summary>
    public virtual SKTypeface? Having(int codePoint, SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, null, codePoint);

    /// <summary>A font that draws the character as a colour picture, if the system has one.</summary>
    public virtual SKTypeface? ColourEmojiHaving(int codePoint) => _emoji.GetOrAdd(codePoint, static point =>
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, EmojiLanguage, point) is { } typeface && IsColour(typeface)
            ? typeface
            : null);

    /// <summary>Whether its glyphs are pictures in their own colours, which neither take the text's colour nor have an outline.</summary>
    public static bool IsColour(SKTypeface typeface) =>
        Colour.GetOrAdd(typeface, static typeface => typeface.GetTableTags().Intersect(ColourTables).Any());

    private static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
}
