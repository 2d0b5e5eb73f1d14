/*
 * White lights and particles, each created once by its property initialiser and coloured where it
 * is shown, as Skin.Sunburst does with Rays. The round glows fade to Light(0) at their rim, so
 * that the sprite's square border stays unseen. Sparkle and Spinner add a solid white shape on top
 * of the fading one.
 */
using static Marrowfen.Art.Painter;
using static Marrowfen.Art.Shape;

namespace Marrowfen.Art;

// Glows and particles. All are white, to be tinted.
public static partial class Sprites
{
    public static Sprite Glow { get; } = Sprite(nameof(Glow), 512, 512, density: 0.5f, paint: p =>
        p.Fill(Circle(256, 256, 256), Brush.Outward(Light(1), Light(0.8f), Light(0.42f), Light(0.14f), Light(0))));

    /// <summary>The sunburst that turns behind a prize.</summary>
    public static Sprite Rays { get; } = Sprite(nameof(Rays), 800, 800, density: 0.75f, paint: p =>
    {
        var fade = Brush.Outward(Light(0.95f), Light(0.65f), Light(0.25f), Light(0));
        // Each wedge spans about 15 degrees and the 12 copies stand 30 apart, so rays and gaps are
        // about equally wide.
        p.Fill(Of("M400 400 L348 0 H452 Z").Around(12, 400, 400), fade, 3);
        p.Fill(Circle(400, 400, 260), Brush.Outward(Light(0.8f), Light(0.3f), Light(0)));
    });

    public static Sprite Sparkle { get; } = Sprite(nameof(Sparkle), 96, 96, p =>
    {
        p.Fill(Circle(48, 48, 34), Brush.Outward(Light(0.7f), Light(0.2f), Light(0)));
        p.Fill(Of("M48 2 Q52 44 94 48 Q52 52 48 94 Q44 52 2 48 Q44 44 48 2 Z"), Color.White);
    });

    public static Sprite Confetti { get; } =
        Sprite(nameof(Confetti), 28, 40, p => p.Fill(Box(2, 2, 24, 36, 6), Brush.Down(0xFFFFFF, 0xDDDDDD)));

    public static Sprite SoftDot { get; } = Sprite(nameof(SoftDot), 64, 64, density: 1, paint: p =>
        p.Fill(Circle(32, 32, 32), Brush.Outward(Light(1), Light(0.9f), Light(0))));

    /// <summary>A ring with a fading tail, to be turned clockwise.</summary>
    public static Sprite Spinner { get; } = Sprite(nameof(Spinner), 140, 140, p =>
    {
        p.Fill(Circle(70, 70, 57).Traced(22), Brush.Clockwise(Light(0), Light(0.35f), Light(1)));
        // Rounds off the bright end: radius 11 is half the stroke, and x 127 is the centre 70 plus
        // the ring's 57.
        p.Fill(Circle(127, 70, 11), Color.White);
    });

    /// <summary>Solid at the top and clear at the bottom.</summary>
    public static Sprite Fade { get; } = Sprite(nameof(Fade), 8, 256, density: 1, paint: p =>
        p.Fill(Box(0, 0, 8, 256), Brush.Down(Light(1), Light(0.4f), Light(0))));
}
