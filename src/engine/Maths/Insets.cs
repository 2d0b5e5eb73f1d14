namespace Marrowfen.Engine;

/// <summary>Distances from the four edges of a rectangle, towards its middle.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static Insets All(float distance) => new(distance, distance, distance, distance);

    public static Insets Sides(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public static implicit operator Insets(float distance) => All(distance);
}
