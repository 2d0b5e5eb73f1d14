/*
 * Derives edges, centre and overlap tests from a corner and a size. A negative size is kept as it
 * is and counts as empty, which Overlaps relies on.
 */
namespace Marrowfen.Engine;

/// <summary>An upright rectangle. Y points up, so (<see cref="X"/>, <see cref="Y"/>) is its lower-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// Right and top edges are outside, so of two rectangles side by side only one contains a point
    /// on their shared edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    /// <summary>
    /// Spans 0 to 10 and 15 to 20 give X 15 and Width -5, hence empty.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Shrink(Insets by) => new(X + by.Left, Y + by.Bottom, Width - by.Horizontal, Height - by.Vertical);
}
