/*
 * Pairs a name with a function that paints a code point's picture. Dyed and Coated wrap the two
 * Dye methods in such functions, and halo draws through Halo instead. Building the list therefore
 * paints nothing: the picture is fetched and repainted when Paint is invoked, as ObjectKind does,
 * and again on each further call.
 */
namespace Marrowfen.Art;

/// <summary>A treatment that turns one picture into a clearly different toy.</summary>
/// <param name="Paint">Paints the picture of a code point in this finish.</param>
public sealed record Finish(string Name, Func<string, Bitmap> Paint)
{
    /// <summary>
    /// Kept out of All, so Named does not find it. ObjectKind compares against it to leave the
    /// finish out of its text.
    /// </summary>
    public static Finish Plain { get; } = new("plain", ArtFiles.Picture);

    // Shadows lean towards a richer neighbouring hue instead of towards grey, which is what keeps a dyed toy from looking muddy.
    private static readonly Ramp Red = new(0x4A0A1E, 0xB5122E, 0xF5333A, 0xFF9A85);
    private static readonly Ramp Orange = new(0x571508, 0xD9480F, 0xFF8A1E, 0xFFCF85);
    private static readonly Ramp Yellow = new(0x5C2A08, 0xE8940C, 0xFFDC2E, 0xFFF6A8);
    private static readonly Ramp Green = new(0x08362A, 0x1C9438, 0x62D432, 0xCDF78A);
    private static readonly Ramp Mint = new(0x073247, 0x0C9C9C, 0x35E3C4, 0xBDFCE6);
    private static readonly Ramp Blue = new(0x101A5C, 0x1C5BDB, 0x389CFF, 0xA8E2FF);
    private static readonly Ramp Purple = new(0x280E57, 0x7030D1, 0xAB63FA, 0xE3BDFF);
    private static readonly Ramp Pink = new(0x570C42, 0xD92E8F, 0xFF7AC2, 0xFFD1E8);
    private static readonly Ramp Pearl = new(0x2E3157, 0x9A9FCC, 0xE6E8FA, 0xFAFAFF);
    private static readonly Ramp Gold = new(0x4D2206, 0xB86A0A, 0xF7BC2A, 0xFFF0A0);
    private static readonly Ramp Ice = new(0x16407A, 0x3F9EE0, 0x9CE6FF, 0xE6FBFF);

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the ramps; above them it
    /// would capture nulls. A ramp listed twice fills two bands: candyfloss stays pure pink for
    /// about the top 37% of its height.
    /// </summary>
    public static IReadOnlyList<Finish> All { get; } =
    [
        Dyed("red", Red), Dyed("orange", Orange), Dyed("yellow", Yellow), Dyed("green", Green), Dyed("mint", Mint),
        Dyed("blue", Blue), Dyed("purple", Purple), Dyed("pink", Pink), Dyed("pearl", Pearl),
        Coated("gold", Gold), Coated("ice", Ice),
        Coated("rainbow", Red, Orange, Yellow, Green, Blue, Purple),
        Coated("sunset", Yellow, Orange, Pink, Purple),
        Coated("lagoon", Yellow, Green, Mint, Blue),
        Coated("candyfloss", Pink, Pink, Ice, Mint),
        new("halo", codePoint => Halo.Around(codePoint).Paint(1)),
    ];

    /// <summary>
    /// Matches the exact spelling and case, and throws when no finish has the name.
    /// </summary>
    public static Finish Named(string name) => All.First(finish => finish.Name == name);

    private static Finish Dyed(string name, Ramp ramp) => new(name, codePoint => Dye.MainColour(ArtFiles.Picture(codePoint), ramp));

    /// <summary>
    /// Ramps are listed from the top down. A single one, as for gold, covers every row without
    /// blending.
    /// </summary>
    private static Finish Coated(string name, params Ramp[] fromTop) =>
        new(name, codePoint => Dye.Whole(ArtFiles.Picture(codePoint), fromTop));
}
