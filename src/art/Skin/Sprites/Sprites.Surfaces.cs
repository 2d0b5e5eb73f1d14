/*
 * Paints the surfaces under content: panels, cards, hollows, list rows, bubbles and banners.
 * Raised and Well hold the two common shapes, a card standing on a lip and a sunken floor; the
 * rest paint their own layers from the back forward. Pieces that take a tone go through the
 * Variant cache, while fixed ones are created by initialisers. Borders must enclose the corners
 * and the lip, because what lies between them is stretched.
 */
using static Marrowfen.Art.Painter;
using static Marrowfen.Art.Shape;

namespace Marrowfen.Art;

// Panels, cards and the other things that content lies on.
public static partial class Sprites
{
    private const float CardSize = 200, CardCorner = 44, CardLip = 10;

    /// <summary>
    /// Shares its cache entry with PanelOf(Tone.Blue), and is computed because an initialiser might
    /// run before Variants is set.
    /// </summary>
    public static Sprite Panel => PanelOf(Tone.Blue);

    public static Sprite Card => CardOf(Tone.Paper);

    /// <summary>A darker hollow in paper.</summary>
    public static Sprite CardInset { get; } = Well(nameof(CardInset), Color.Hex(0xF1DDB8), Color.Hex(0xB98F55).WithAlpha(0.5f));

    /// <summary>A paper hollow in a coloured card.</summary>
    public static Sprite CardWindow { get; } = Well(nameof(CardWindow), Palette.Paper, Palette.Ink.WithAlpha(0.3f));

    /// <summary>A dark hollow in a page or a coloured card.</summary>
    public static Sprite CardDark { get; } = Well(nameof(CardDark), Palette.Outline.WithAlpha(0.6f), Dark(0.5f));

    public static Sprite CardSelected => CardFramed(Tone.Green);

    public static Sprite ListRow { get; } = Raised(nameof(ListRow), Tone.Hex(0xFFFFFF, 0xFFF7E6, 0xDDBB88), 34, 8, 0.16f);

    /// <summary>The player's own row in a list.</summary>
    public static Sprite OwnListRow { get; } = Raised(nameof(OwnListRow), Tone.Hex(0xE0FBB4, 0xBDEE80, 0x62B02C), 34, 8, 0.16f);

    public static Sprite Bubble { get; } = Sprite(nameof(Bubble), 120, 120, border: 48, overhang: ShadowRoom, paint: p =>
    {
        p.Shadow(Box(0, 0, 120, 120, 40), 8);
        p.Fill(Box(0, 0, 120, 120, 40), Tone.Blue.Bottom);
        p.Fill(Box(6, 6, 108, 108, 34), Color.White);
    });

    /// <summary>Points down. Its top overlaps the bubble by <see cref="TailOverlap"/>, which hides the bubble's outline there.</summary>
    public static Sprite BubbleTail { get; } = Sprite(nameof(BubbleTail), 72, 44, p =>
    {
        p.Fill(Of("M2 4 H70 L41 39 Q36 45 31 39 Z"), Tone.Blue.Bottom);
        p.Fill(Of("M6 0 H66 L38 33 Q36 35 34 33 Z"), Color.White);
    });

    /// <summary>
    /// Larger than the bubble's 6-unit outline, so the tail's white top reaches 3 units into the
    /// white inside. The tail's blue starts at y 4, which then lies on the outline.
    /// </summary>
    public static float TailOverlap => 9;

    /// <summary>The starburst behind "SALE" or a percentage.</summary>
    public static Sprite SaleTag { get; } = Sprite(nameof(SaleTag), 200, 200, overhang: ShadowRoom, paint: p =>
    {
        var burst = Star(100, 100, 14, 90, 76);
        p.Shadow(burst.Grown(10), 6);
        p.Fill(burst.Grown(10), Color.White);
        p.Solid(burst.Grown(4), Tone.Red, 5);
        p.Fill(Circle(100, 100, 67).Traced(3), Light(0.35f));
    });

    /// <summary>The bar across the top of a page.</summary>
    public static Sprite Header { get; } = Sprite(nameof(Header), 16, 180, border: new(Bottom: 24), overhang: new(Bottom: 28), paint: p =>
    {
        // The boxes run past the 16-unit sprite on both sides, so that their side edges stay out
        // of the picture and it can stretch sideways evenly.
        p.Shadow(Box(-60, 0, 136, 180), 10, 0.45f);
        p.Fill(Box(-8, 0, 32, 180), Tone.Blue.Edge);
        // 12 units shorter than the edge colour beneath, which shows as the lip. The bottom border
        // of 24 keeps that lip from stretching.
        p.Fill(Box(-8, 0, 32, 168), Brush.Down(0x49B0FB, 0x2A80E8));
        p.Fill(Box(-8, 164, 32, 4), Light(0.3f));
    });

    public static Sprite HolderTray { get; } = Raised(nameof(HolderTray), Tone.Hex(0x6079D6, 0x4558B0, 0x27327A), 46, 12, 0.45f);

    public static Sprite HolderSlot { get; } = Sprite(nameof(HolderSlot), 132, 140, border: 40, paint: p =>
    {
        p.Fill(Box(0, 4, 132, 136, 30), Light(0.25f));
        p.Hollow(Box(0, 0, 132, 137, 30), Brush.Down(0x1F2860, 0x2B387C), Dark(0.7f), 8);
    });

    /// <summary>Paper in a thick coloured frame.</summary>
    public static Sprite PanelOf(Tone frame) => Variant(nameof(Panel), frame, name => Sprite(name, 260, 280, p =>
    {
        // 262 high plus the 18-unit drop fills the sprite's 280. The bottom border carries the
        // same 18: 110 + 18 = 128.
        var outline = Box(0, 0, 260, 262, 88);
        p.Shadow(outline.Moved(0, 18), 16, 0.45f);
        p.Fill(outline.Moved(0, 18), frame.Edge);
        p.Solid(outline, frame, 5);
        p.Fill(Box(18, 18, 224, 226, 71), frame.Edge.WithAlpha(0.65f));
        p.Hollow(Box(22, 22, 216, 218, 67), Palette.Paper, Tone.Paper.Edge.WithAlpha(0.8f), 9);
    }, new Insets(110, 110, 110, 128), new Insets(40, 24, 40, 56), density: 2));

    /// <summary>A raised card in one colour.</summary>
    public static Sprite CardOf(Tone tone) => Variant(nameof(Card), tone, name => Raised(name, tone, CardCorner, CardLip, 0.28f));

    /// <summary>A pale card in a thin frame of the colour: the chosen one among several.</summary>
    public static Sprite CardFramed(Tone tone) => Variant(nameof(CardFramed), tone, name => Sprite(name, CardSize, CardSize, p =>
    {
        var outline = Box(0, 0, CardSize, CardSize, CardCorner);
        // Inset and corner radius change by the same 9, so the frame keeps its width round the
        // corners.
        var inside = Box(9, 9, CardSize - 18, CardSize - 18, CardCorner - 9);
        p.Fill(outline.Moved(0, 3), tone.Top.WithAlpha(0.7f), 6);
        p.Fill(outline, Brush.Down(tone.Middle, tone.Bottom));
        p.Fill(inside, Brush.Down(Color.Lerp(tone.Top, Color.White, 0.75f), Color.Lerp(tone.Top, Color.White, 0.4f)));
        p.Rim(inside, Light(0.8f), 0, 5, 1);
    }, CardCorner + 8, ShadowRoom));

    /// <summary>A title banner with folded ends. It stretches sideways.</summary>
    public static Sprite Ribbon(Tone tone) => Variant(nameof(Ribbon), tone, name => Sprite(name, 300, 160, p =>
    {
        // The right end mirrors the left about x 150, and growing by 6 brings both to the sprite's
        // sides.
        var ends = Of("M6 48 H90 V154 H6 L32 101 Z M294 48 H210 V154 H294 L268 101 Z").Grown(6);
        p.Shadow(ends, 6);
        p.Solid(ends, new Tone(tone.Bottom, Color.Lerp(tone.Bottom, tone.Edge, 0.6f), tone.Edge), 3);
        p.Fill(Of("M60 126 H96 V158 Z M240 126 H204 V158 Z"), tone.Edge.Shaded(0.65f));
        // Face paints from the origin, so At moves the band to x 52 to 248. It comes last to cover
        // the inner parts of the ends and the tops of the folds. Its corners and the folds lie
        // within the 120-unit borders, so they keep their shape.
        p.At(52, 0, 1, 0, () =>
        {
            Base(p, tone, Box(0, 12, 196, 126, 36));
            Face(p, tone, 196, 126, 36);
        });
    }, Insets.Sides(120, 0), ShadowRoom));

    /// <summary>
    /// For a Card, corner 44 and lip 10 give borders of 48, and 58 at the bottom, which leaves 104
    /// by 94 units to stretch.
    /// </summary>
    private static Sprite Raised(string name, Tone tone, float corner, float lip, float shadow) => Sprite(name, CardSize, CardSize, p =>
    {
        var face = Box(0, 0, CardSize, CardSize - lip, corner);
        p.Shadow(face.Moved(0, lip), 7, shadow);
        p.Fill(face.Moved(0, lip), tone.Edge);
        p.Fill(face, Brush.Down(tone.Top, tone.Top, tone.Middle, tone.Bottom, tone.Bottom));
        p.Rim(face, Light(0.55f), 0, 4, 1);
        // The 4-unit stroke lies half on each side of the outline, and Inside keeps the inner 2.
        p.Inside(face, () => p.Fill(face.Traced(4), tone.Edge.WithAlpha(0.45f)));
    }, new Insets(corner + 4, corner + 4, corner + 4, corner + lip + 4), ShadowRoom);

    private static Sprite Well(string name, Color floor, Color shade) =>
        Sprite(name, 120, 120, p => p.Hollow(Box(0, 0, 120, 120, 36), floor, shade, 6), 48);
}
