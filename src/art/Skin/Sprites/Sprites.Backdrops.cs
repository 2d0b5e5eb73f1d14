/*
 * Paints the scenery behind a screen: page backdrops, skies, hills and the pieces set among them.
 * Most pictures are created once by property initialisers, with Heavens and Landscape holding the
 * shapes that the summer and winter versions share. Plain backdrops go through Backdrop and the
 * Variant cache instead, one sprite for each tone. Layers are painted back to front, so the order
 * of calls inside a paint callback decides what covers what.
 */
using static Marrowfen.Art.Painter;
using static Marrowfen.Art.Shape;

namespace Marrowfen.Art;

// What fills the screen behind everything else.
public static partial class Sprites
{
    /// <summary>
    /// Computed on each access and served from the Variant cache. As an initialiser it could run
    /// before Variants is set, since C# leaves the order of static initialisers across partial
    /// declarations undefined.
    /// </summary>
    public static Sprite PageBackdrop => Backdrop(Tone.Hex(0x3D52AE, 0x2C3A82, 0x1E2659));

    public static Sprite BoardBackdrop => Backdrop(Tone.Hex(0x3B4E94, 0x2B3A70, 0x1C2450));

    public static Sprite Sky { get; } = Heavens(nameof(Sky), 0x3FA5FF, 0x7CC8FF, 0xCDEEFF, 0xEAFAFF);

    public static Sprite WinterSky { get; } = Heavens(nameof(WinterSky), 0x34479E, 0x6C8FDC, 0xC5D9F8, 0xF0E8FA);

    /// <summary>The lower half of the home screen. The top of the middle hill lies 190 units below the sprite's top.</summary>
    public static Sprite Hills { get; } = Landscape(
        nameof(Hills), Tone.Hex(0x9BDDC0, 0x7CCB9A, 0), Tone.Hex(0x8AD868, 0x4FB24C, 0), Tone.Hex(0xA5E965, 0x4DB842, 0x2F9438), 0xF8E3AC);

    /// <summary>
    /// Landscape reads Edge by name only from the nearest tone, so the other two pass 0 for theirs.
    /// The last colour is the lane's.
    /// </summary>
    public static Sprite WinterHills { get; } = Landscape(
        nameof(WinterHills),
        Tone.Hex(0xB4C6F0, 0x9DB4E8, 0), Tone.Hex(0xE4EEFF, 0xA9C3EE, 0), Tone.Hex(0xFFFFFF, 0xC2DAF8, 0x8FB2E6), 0xB3CDF2);

    /// <summary>Its feet fade out, to stand behind <see cref="Hills"/>.</summary>
    public static Sprite Rainbow { get; } = Sprite(nameof(Rainbow), 880, 440, density: 0.5f, paint: p =>
    {
        const float bandWidth = 19;
        foreach (var (band, rgb) in new uint[] { 0xFF7D8C, 0xFFB35C, 0xFFEE70, 0x8BE87C, 0x6CCBFF, 0xB592FF }.Index())
        {
            // Radii run from 430 down to 335. Each ring is 20 wide but steps in by 19, so
            // neighbours overlap by 1 and no gap shows. The box keeps the half above the shared
            // centre.
            var (radius, color) = (430 - band * bandWidth, Color.Hex(rgb));
            var arc = (Circle(440, 440, radius) - Circle(440, 440, radius - bandWidth - 1)) & Box(0, 0, 880, 440);
            p.Fill(arc, Brush.Down(color.WithAlpha(0.9f), color.WithAlpha(0.75f), color.WithAlpha(0)), 1.5f);
        }
    });

    /// <summary>Pickets that follow the crest of the middle one of the <see cref="Hills"/>.</summary>
    public static Sprite Fence { get; } = Sprite(nameof(Fence), 800, 150, paint: p =>
    {
        p.Fill(Line("M14 112 Q400 -12 786 112", 13), Tone.Paper.Edge);
        var picket = Of("M-11 0 V-56 L0 -70 L11 -56 V0 Z").Grown(3);
        for (var x = 20f; x < 800; x += 40)
        {
            // A parabola for the crest: 84 in the middle and 142 at the first and last pickets, x
            // 20 and 780. The rail above runs 30 to 34 units higher, so bend both together.
            var ground = 84 + 58 * MathF.Pow((x - 400) / 380, 2);
            p.Fill(Oval(x, ground + 1, 19, 5), Dark(0.2f), 2);
            p.Solid(picket.Moved(x, ground), Tone.Paper);
        }
    });

    /// <summary>The paper rim in which the home screen's big button sits.</summary>
    public static Sprite PlayRim { get; } = Sprite(nameof(PlayRim), 540, 224, overhang: ShadowRoom, paint: p =>
    {
        p.Shadow(Box(0, 0, 540, 224, 76), 9);
        p.Fill(Box(0, 8, 540, 216, 76), Tone.Paper.Edge);
        p.Solid(Box(0, 0, 540, 214, 76), Tone.Paper);
    });

    /// <summary>Ice creeping in from the edges of the screen.</summary>
    public static Sprite Frost { get; } = Sprite(nameof(Frost), 1080, 1920, density: 0.5f, paint: p =>
    {
        var ice = Color.Hex(0xA8E6FF);
        p.Fill(Box(0, 0, 1080, 1920, 120).Traced(170), ice.WithAlpha(0.6f), 55);
        p.Fill(Box(-10, -10, 1100, 1940, 110).Traced(60), Light(0.8f), 18);
        for (var flake = 0; flake < 22; flake++)
        {
            // Even flakes line the left side at x 20 to 69, odd ones the right at 1011 to 1060.
            // Fixed arithmetic scatters them the same way each time: flake 3 lands at x 1023, y
            // 304, at 0.68 of its size.
            var x = flake % 2 == 0 ? 20 + flake * 37 % 50 : 1060 - flake * 29 % 50;
            p.At(x, 40 + flake * 88, 0.5f + flake * 7 % 5 * 0.18f, flake * 23, () => p.Fill(Icons.FlakeShape.Moved(-50, -50), Light(0.5f)));
        }
    });

    /// <summary>A screen of one colour, lit in the middle and darker towards its corners.</summary>
    public static Sprite Backdrop(Tone tone) => Variant(nameof(Backdrop), tone, name => Sprite(name, 1080, 1920, density: 0.25f, paint: p =>
        p.Fill(Box(-420, -700, 1920, 2900), Brush.Outward(tone.Top, tone.Middle, tone.Bottom, tone.Edge))));

    private static Sprite Heavens(string name, params uint[] colors) => Sprite(name, 1080, 1920, density: 0.25f, paint: p =>
    {
        p.Fill(Box(0, 0, 1080, 1920), Brush.Down(colors));
        p.Fill(Circle(540, 1020, 640), Brush.Outward(Light(0.6f), Light(0.25f), Light(0)));
    });

    private static Sprite Landscape(string name, Tone far, Tone between, Tone near, uint path) =>
        Sprite(name, 1080, 1000, density: 1.25f, paint: p =>
        {
            p.Fill(Of("M0 90 Q110 -10 270 70 Q400 130 560 110 Q700 90 800 40 Q950 -30 1080 70 V500 H0 Z"), far);
            Hill(Of("M-40 185 Q200 80 480 230 Q820 50 1120 162 V700 H-40 Z"), between);
            var meadow = Of("M-40 355 Q220 190 540 190 Q860 190 1120 355 V1040 H-40 Z");
            // Painted first and 8 units higher, so the meadow covers all but a strip of shade
            // above its crest.
            p.Fill(meadow.Moved(0, -8), near.Edge.WithAlpha(0.3f), 16);
            Hill(meadow, near);
            var lane = Of("M478 250 H548 C560 330 690 350 690 470 C690 610 560 660 730 1030"
                + " H260 C230 680 520 580 530 470 C536 390 470 350 478 250 Z");
            p.Hollow(lane, path, near.Edge.WithAlpha(0.35f), 5);
            var blades = Line("M-12 0 L-17 -12 M0 0 V-18 M12 0 L17 -12", 7);
            for (var tuft = 0; tuft < 26; tuft++)
            {
                // Tufts alternate between x 30 to 269 and 751 to 1050, which keeps them off the
                // lane. Each is lower and larger than the one before, as if nearer.
                var (x, y) = (tuft % 2 == 0 ? 30 + tuft * 67 % 240 : 1050 - tuft * 53 % 300, 370 + tuft * 23);
                p.At(x, y, 0.7f + tuft * 0.03f, 0, () => p.Fill(blades, near.Edge.WithAlpha(0.3f)));
            }

            void Hill(Shape outline, Tone tone)
            {
                p.Fill(outline, tone);
                p.Rim(outline, Light(0.35f), 0, 12, 6);
            }
        });
}
