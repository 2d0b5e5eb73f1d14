namespace Marrowfen.Engine;

/// <summary>
/// A picture that can be painted at any density. It holds no pixels: the window asks for them when it first draws the
/// sprite and keeps the texture, so a game without a window never paints one.
/// </summary>
/// <param name="size">Its natural size in UI units.</param>
/// <param name="paint">Paints the whole sprite into a new bitmap of the given width and height. Called on any thread.</param>
public sealed class Sprite(string name, Vector2 size, Func<int, int, Bitmap> paint)
{
    public string Name { get; } = name;
    public Vector2 Size { get; } = size;

    /// <summary>The edges, in units, that keep their size when an image stretches the sprite. Zero for a plain picture.</summary>
    public Insets Border { get; init; }

    /// <summary>The margin of the picture that hangs outside an image's rectangle, such as a shadow. It is part of the border.</summary>
    public Insets Overhang { get; init; }

    /// <summary>The natural size less the overhang: what it takes up in a layout.</summary>
    public Vector2 BodySize => Size - new Vector2(Overhang.Horizontal, Overhang.Vertical);

    /// <summary>The most pixels per unit worth painting: low for a soft glow or a gradient, 1 for a decoded picture.</summary>
    public float MaxDensity { get; init; } = 4;

    /// <summary>Paints the sprite with <paramref name="density"/> pixels per unit.</summary>
    public Bitmap Paint(float density)
    {
        var pixels = Size * Math.Min(density, MaxDensity);
        return paint(Math.Max(1, (int)MathF.Round(pixels.X)), Math.Max(1, (int)MathF.Round(pixels.Y)));
    }

    public override string ToString() => Name;
}
