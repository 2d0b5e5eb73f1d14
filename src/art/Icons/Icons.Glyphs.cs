/*
 * Turns plain shapes into button signs. Most properties hand Glyph or Struck a function that
 * builds a shape on the 100 by 100 sheet, and both pass the result to Sign, which adds the dark
 * outline and the white face; Struck then lays a red bar across. The coloured tick, the pointer
 * and the advertisement sign have painters of their own. Shapes combine from left to right, +
 * joining and - cutting, so a part added after a cut stays whole.
 */
using System.Runtime.CompilerServices;
using static Marrowfen.Art.Painter;
using static Marrowfen.Art.Shape;

namespace Marrowfen.Art;

// White signs with a dark outline, like the lettering: they read on a button of any colour.
public static partial class Icons
{
    private const string TickLine = "M19 52 L40 73 L81 27";

    public static Sprite Plus { get; } = Glyph(() => Line("M50 20 V80 M20 50 H80", 21));
    public static Sprite Minus { get; } = Glyph(() => Line("M20 50 H80", 21));
    public static Sprite Cross { get; } = Glyph(() => Line("M26 26 L74 74 M74 26 L26 74", 21));
    public static Sprite GreenTick { get; } = Drawn(p => AsSticker(p, () => p.Solid(Line(TickLine, 25), Tone.Green, 3)));
    public static Sprite Pause { get; } = Glyph(() => Box(21, 16, 22, 68, 7) + Box(57, 16, 22, 68, 7));
    /// <summary>
    /// Growing pushes the edge outwards, so the left side ends up at x 32 - 7 = 25. Allow for it
    /// when placing points near the sheet's edge.
    /// </summary>
    public static Sprite Play { get; } = Glyph(() => Of("M32 22 L78 50 L32 78 Z").Grown(7));
    public static Sprite ArrowLeft { get; } = Glyph(() => Chevron(180));
    public static Sprite ArrowRight { get; } = Glyph(() => Chevron(0));
    public static Sprite ArrowDown { get; } = Glyph(() => Chevron(90));
    public static Sprite Pointer { get; } =
        Drawn(p => AsSticker(p, () => p.Solid(Of("M38 10 H62 V48 H84 L50 90 L16 48 H38 Z").Grown(6), Tone.Yellow, 3)));
    public static Sprite Info { get; } = Glyph(() => Circle(50, 21, 11) + Line("M50 53 V80", 20));
    public static Sprite Question { get; } = Glyph(() => Letters("?", 50, 50, 104));
    /// <summary>
    /// The door reaches y 98, past the grown wall's foot at 86, so that it is open at the bottom
    /// instead of being a closed hole.
    /// </summary>
    public static Sprite Home { get; } = Glyph(() => Of("M50 15 L87 49 H76 V82 H24 V49 H13 Z").Grown(4) - Box(40, 58, 20, 40, 7));
    public static Sprite Restart { get; } = Glyph(() => Line("M77 62 A29 29 0 1 1 68 28", 16) + Of("M83 15 L85 43 L57 41 Z").Grown(3));
    /// <summary>
    /// The hole is cut last because the teeth reach in to y 39 while the hole begins at y 37. Cut
    /// earlier, it would have six stubs in it.
    /// </summary>
    public static Sprite Gear { get; } = Glyph(() => Box(39, 9, 22, 30, 6).Around(6, 50, 50) + Circle(50, 50, 29) - Circle(50, 50, 13));
    public static Sprite Sound { get; } = Glyph(SoundShape);
    public static Sprite SoundOff { get; } = Struck(SoundShape);
    public static Sprite Vibrate { get; } = Glyph(VibrateShape);
    public static Sprite VibrateOff { get; } = Struck(VibrateShape);
    public static Sprite Music { get; } = Glyph(MusicShape);
    public static Sprite WifiOff { get; } = Struck(() => Line("M15 38 Q50 8 85 38 M30 57 Q50 39 70 57", 13) + Circle(50, 76, 10));
    /// <summary>
    /// Drawn upright with its point down, which is easier to edit, then turned clockwise so that
    /// the point ends at the lower left.
    /// </summary>
    public static Sprite Pencil { get; } =
        Glyph(() => (Of("M39 32 H61 V74 L50 93 L39 74 Z").Grown(2) + Box(37, 6, 26, 17, 6)).Turned(45, 50, 50));
    public static Sprite Search { get; } = Glyph(() => Circle(42, 42, 24).Traced(13) + Line("M62 62 L81 81", 17));
    public static Sprite Send { get; } = Glyph(() => Of("M17 18 L86 50 L17 82 L25 58 L52 50 L25 42 Z").Grown(4));
    /// <summary>
    /// The cut starts 8 units left of and above the front sheet, which leaves a gap between the
    /// sheets for the outline. The front sheet is added afterwards, or the cut would remove it too.
    /// </summary>
    public static Sprite Copy { get; } = Glyph(() => Box(14, 12, 48, 56, 10) - Box(29, 25, 70, 70, 16) + Box(37, 33, 48, 55, 10));
    public static Sprite Leave { get; } = Glyph(() => Line("M46 18 H18 V82 H46 M42 50 H70", 13) + Of("M67 32 L87 50 L67 68 Z").Grown(3));
    public static Sprite Bin { get; } = Glyph(() => Of("M27 42 H73 L68 84 H32 Z").Grown(4) + Line("M20 25 H80 M42 17 H58", 12));
    public static Sprite Podium { get; } = Glyph(() => Box(38, 16, 24, 68, 5) + Box(9, 42, 23, 42, 5) + Box(68, 54, 23, 30, 5));
    public static Sprite Rate { get; } = Glyph(() => Shape.Star(50, 53, 5, 36, 18).Grown(6));
    public static Sprite Shield { get; } = Glyph(() => Of("M50 12 Q66 23 83 22 Q86 72 50 89 Q14 72 17 22 Q34 23 50 12 Z"));
    public static Sprite Video { get; } =
        Glyph(() => Box(8, 22, 62, 56, 14) + Of("M68 50 L89 32 V68 Z").Grown(3) - Of("M29 36 L54 50 L29 64 Z").Grown(2));

    /// <summary>
    /// The person behind loses the front person's shape grown by 5, which keeps the two apart, and
    /// then the front person is added. Both moves must stay equal or the gap becomes uneven.
    /// </summary>
    public static Sprite Team { get; } = Glyph(() =>
        (Circle(67, 31, 14) + Of("M46 76 Q44 50 68 50 Q92 50 91 76 Z"))
        - PersonShape().Moved(-12, 2).Grown(5) + PersonShape().Moved(-12, 2));

    public static Sprite Cart { get; } = Glyph(() =>
        Line("M12 17 H23 L34 62 H78", 9) + Of("M27 28 H87 L80 50 H32 Z").Grown(3) + Circle(39, 80, 8) + Circle(72, 80, 8));

    /// <summary>
    /// The ring and bar go over the letters, so the word looks struck out.
    /// </summary>
    public static Sprite NoAds { get; } = Drawn(p =>
    {
        p.Fill(Circle(50, 50, 42), Brush.Down(0xFFFFFF, 0xDDE8FA));
        p.Fill(Letters("ADS", 50, 50, 38), Palette.Outline);
        p.Lifted(1.2f, () => p.Solid(Circle(50, 50, 42).Traced(11) + Line("M22 78 L78 22", 6), Tone.Red));
    });

    /// <summary>
    /// The caller's name is taken here and handed on, because Drawn would otherwise record "Glyph"
    /// as the name.
    /// </summary>
    private static Sprite Glyph(Func<Shape> shape, [CallerMemberName] string name = "") =>
        Drawn(p => Sign(p, shape(), Color.Hex(0xE3EEFF)), name);

    /// <summary>The switched-off form of a sign.</summary>
    private static Sprite Struck(Func<Shape> shape, [CallerMemberName] string name = "") => Drawn(name: name, paint: p =>
    {
        Sign(p, shape(), Tone.Grey.Top);
        // The dark bar is 9 wider than the red one, which leaves an edge of 4.5 on both sides and
        // parts the bar from the sign.
        p.Fill(Line("M18 82 L82 16", 19), Palette.Outline);
        p.Fill(Line("M18 82 L82 16", 10), Tone.Red);
    });

    private static void Sign(Painter p, Shape shape, Color bottom)
    {
        // The outline is painted at two heights, 3.5 apart, and the face sits at the upper one.
        // The dark edge therefore shows 3.5 more below the sign than above it, like a thickness.
        foreach (var drop in (float[])[2.5f, -1])
        {
            p.Fill(shape.Moved(0, drop), Palette.Outline);
            // Tracing gives a band along the edge; the fill before it covers the inside.
            p.Fill(shape.Traced(11).Moved(0, drop), Palette.Outline);
        }
        // White is named twice so that the tint shows towards the foot and the upper part stays
        // white.
        p.Fill(shape.Moved(0, -1), Brush.Down(Color.White, Color.White, bottom));
    }

    /// <summary>
    /// Points right at 0 degrees. Turning is clockwise, as y grows downwards, so 90 points down and
    /// 180 left.
    /// </summary>
    private static Shape Chevron(float degrees) => Line("M38 21 L67 50 L38 79", 20).Turned(degrees, 50, 50);

    private static Shape SoundShape() =>
        Of("M13 39 H27 L47 21 V79 L27 61 H13 Z").Grown(4) + Line("M63 38 Q71 50 63 62 M76 25 Q95 50 76 75", 8);

    /// <summary>
    /// The screen is cut out of the case before the shaking lines are joined on.
    /// </summary>
    private static Shape VibrateShape() =>
        Box(29, 12, 42, 76, 10) - Box(37, 22, 26, 48, 3) + Line("M17 32 L10 44 L17 56 L10 68 M83 32 L90 44 L83 56 L90 68", 6);

    private static Shape MusicShape() => Line("M38 72 V26 L79 17 V64 M38 34 L79 25", 10) + Oval(28, 74, 15, 12) + Oval(69, 66, 15, 12);

    private static Shape PersonShape() => Circle(50, 30, 17) + Of("M23 82 Q22 56 50 56 Q78 56 77 82 Z").Grown(3);
}
