using System.Collections.Concurrent;
using static Marrowfen.Art.Painter;
using static Marrowfen.Art.Shape;

namespace Marrowfen.Art;

/// <summary>The painted pieces of the skin. Those with a border stretch to any size; white ones are meant to be tinted.</summary>
public static partial class Sprites
{
    private static readonly ConcurrentDictionary<(string Name, Tone Tone, float Height, float Radius), Sprite> Variants = new();

    /// <summary>Room for the shadow of a raised piece.</summary>
    private static Insets ShadowRoom => new(20, 14, 20, 28);

    public static Sprite Disc { get; } = Sprite(nameof(Disc), 256, 256, p => p.Fill(Circle(128, 128, 127), Color.White));

    public static Sprite Ring { get; } = Sprite(nameof(Ring), 256, 256, p => p.Fill(Circle(128, 128, 117).Traced(20), Color.White));

    public static Sprite RoundedBox { get; } = Plain(nameof(RoundedBox), 32, Color.White);

    public static Sprite Capsule { get; } = Plain(nameof(Capsule), 64, Color.White);

    /// <summary>The dark capsule behind a counter, a timer or a caption.</summary>
    public static Sprite Pill { get; } = Plain(nameof(Pill), 64, Palette.Outline.WithAlpha(0.88f));

    public static Sprite Divider { get; } = Sprite(nameof(Divider), 64, 8, border: Insets.Sides(8, 0), paint: p =>
    {
        p.Fill(Box(0, 2, 64, 6, 3), Light(0.7f));
        p.Fill(Box(0, 0, 64, 5, 2.5f), Tone.Paper.Edge);
    });

    private static Sprite Plain(string name, float radius, Color color) =>
        Sprite(name, 2 * radius + 4, 2 * radius + 4, p => p.Fill(Box(0, 0, 2 * radius + 4, 2 * radius + 4, radius), color), radius);

    /// <summary>One sprite for each colour and size in use, so that equal pieces share a texture.</summary>
    private static Sprite Variant(string name, Tone tone, Func<string, Sprite> make, float height = 0, float radius = 0) =>
        Variants.GetOrAdd((name, tone, height, radius), key => make(key.Name));
}
