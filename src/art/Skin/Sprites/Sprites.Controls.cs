using static Marrowfen.Art.Painter;
using static Marrowfen.Art.Shape;

namespace Marrowfen.Art;

// Buttons, bars, switches and fields. Raised pieces are painted for their height, so their gloss and corners keep their proportions.
public static partial class Sprites
{
    private const float UsualButtonHeight = 140;
    private const float Stretch = 8;

    public static Sprite Track { get; } = Groove(nameof(Track), Tone.Hex(0x1A2049, 0x2A3470, 0x090C26));

    public static Sprite SwitchOn { get; } = Groove(nameof(SwitchOn), Tone.Hex(0x43B922, 0x77DB36, 0x1F6E0B));

    public static Sprite SwitchOff { get; } = Groove(nameof(SwitchOff), Tone.Hex(0xC9AE85, 0xE0CBA6, 0x8D6B3E));

    public static Sprite Knob => RoundButton(Tone.Paper, 96);

    public static Sprite TabSelected => Button(Tone.Yellow, 110);

    public static Sprite Tab => Button(Tone.Navy, 110);

    public static Sprite Field { get; } = Sprite(nameof(Field), 100, 100, border: 40, paint: p =>
    {
        p.Fill(Box(0, 0, 100, 100, 32), Tone.Paper.Edge);
        p.Hollow(Box(4, 4, 92, 92, 28), Color.White, Tone.Paper.Edge.WithAlpha(0.55f), 6);
    });

    /// <summary>The white disc in a blue ring that carries a home screen icon.</summary>
    public static Sprite Medallion { get; } = Sprite(nameof(Medallion), 168, 168, overhang: ShadowRoom, paint: p =>
    {
        p.Shadow(Circle(84, 86, 82), 9);
        p.Fill(Circle(84, 90, 84) + Circle(84, 84, 84), Tone.Blue.Edge);
        p.Solid(Circle(84, 84, 81), Tone.Blue with { Top = Tone.Blue.Middle }, 3);
        p.Hollow(Circle(84, 84, 71), Brush.Down(0xFFFFFF, 0xD5ECFF), Tone.Blue.Edge.WithAlpha(0.35f), 5);
    });

    /// <summary>How far a button's face stands above its base.</summary>
    public static float Lip(float height) => MathF.Round(Math.Clamp(height * 0.1f, 6, 22));

    /// <summary>A whole button in one picture, for a piece that swaps its sprite or is never pressed.</summary>
    public static Sprite Button(Tone tone, float height = UsualButtonHeight) => Whole(tone, height, Corner(height));

    public static Sprite RoundButton(Tone tone, float size = 112) => Whole(tone, size, (size - Lip(size)) / 2);

    /// <summary>The part of a button that moves. It is lower than the button by the lip.</summary>
    public static Sprite ButtonFace(Tone tone, float height = UsualButtonHeight, bool round = false)
    {
        var (face, radius) = FaceOf(height, round);
        return Variant(nameof(ButtonFace), tone, height: face, radius: radius, make: name =>
            Sprite(name, 2 * radius + Stretch, face, p => Face(p, tone, 2 * radius + Stretch, face, radius), Slices(radius, face)));
    }

    /// <summary>The edge and shadow that a button's face is pressed down onto. It has the size of the face.</summary>
    public static Sprite ButtonBase(Tone tone, float height = UsualButtonHeight, bool round = false)
    {
        var (face, radius) = FaceOf(height, round);
        return Variant(nameof(ButtonBase), tone, height: face, radius: radius, make: name => Sprite(
            name, 2 * radius + Stretch, face, p => Base(p, tone, Box(0, 0, 2 * radius + Stretch, face, radius)),
            Slices(radius, face), ShadowRoom));
    }

    /// <summary>The glossy filling of a progress bar.</summary>
    public static Sprite BarFill(Tone tone) =>
        Variant(nameof(BarFill), tone, name => Sprite(name, 104, 96, border: Slices(48, 96), paint: p =>
        {
            var bar = Box(0, 0, 104, 96, 48);
            p.Fill(bar, tone);
            p.Rim(bar, tone.Edge.WithAlpha(0.45f), 0, -9, 4);
            p.Fill(Box(20, 11, 64, 26, 13), Brush.Down(Light(0.65f), Light(0.2f)));
        }));

    /// <summary>A length of upright track with open ends, so that several join into one.</summary>
    public static Sprite Rail(Tone tone) => Variant(nameof(Rail), tone, name => Sprite(name, 30, 110, p =>
        p.Fill(Box(0, -10, 30, 130), Brush.Across(tone.Edge, tone.Top, tone.Bottom, tone.Edge))));

    /// <summary>A dot in a white ring that stretches sideways for a longer text.</summary>
    public static Sprite Badge(Tone tone) => Variant(nameof(Badge), tone, name => Sprite(name, 74, 72, p =>
    {
        p.Shadow(Box(0, 0, 74, 72, 36), 4);
        p.Fill(Box(0, 0, 74, 72, 36), Color.White);
        p.Solid(Box(5, 5, 64, 62, 31), tone, 3);
    }, Slices(36, 72), 12));

    private static float Corner(float height) => MathF.Round(Math.Min(height * 0.3f, 60));

    private static (float Height, float Radius) FaceOf(float height, bool round) =>
        (height - Lip(height), round ? (height - Lip(height)) / 2 : Corner(height));

    private static Insets Slices(float radius, float height) => Insets.Sides(radius, Math.Min(radius, height / 2 - 1));

    private static Sprite Whole(Tone tone, float height, float radius) =>
        Variant(nameof(Button), tone, height: height, radius: radius, make: name =>
        {
            var (width, lip) = (2 * radius + Stretch, Lip(height));
            var border = Slices(radius, height - lip);
            return Sprite(name, width, height, border: border with { Bottom = border.Bottom + lip }, overhang: ShadowRoom, paint: p =>
            {
                Base(p, tone, Box(0, lip, width, height - lip, radius));
                Face(p, tone, width, height - lip, radius);
            });
        });

    private static void Base(Painter p, Tone tone, Shape outline)
    {
        p.Shadow(outline, 7);
        p.Fill(outline, tone.Edge);
        p.Rim(outline, Dark(0.22f), 0, -4, 2);
    }

    private static void Face(Painter p, Tone tone, float width, float height, float radius)
    {
        const float Line = 3;
        p.Fill(Box(0, 0, width, height, radius), Brush.Down(tone.Bottom, tone.Edge));
        var face = Box(Line, Line, width - 2 * Line, height - 2 * Line, radius - Line);
        p.Fill(face, tone);
        p.Rim(face, tone.Top.WithAlpha(0.7f), 0, -4, 1.5f);
        p.Rim(face, Light(0.6f), 0, 4, 1);
        var gloss = Box(10, 10, width - 20, height - 20, radius - 10) & Box(0, 0, width, height * 0.52f);
        p.Fill(gloss, Brush.Down(Light(0.34f), Light(0.03f)));
    }

    private static Sprite Groove(string name, Tone tone) =>
        Sprite(name, 104, 96, p => p.Hollow(Box(0, 0, 104, 96, 48), tone, tone.Edge.WithAlpha(0.7f), 8), Slices(48, 96));
}
