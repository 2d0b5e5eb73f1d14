namespace Marrowfen.Art;

/// <summary>A Delaunay triangulation that grows one point at a time. Every triangle has a positive area.</summary>
internal sealed class Delaunay
{
    private const int FrameCorners = 3;
    private const float Far = 4000;

    // The first points are the corners of a triangle around everything; they are hidden from callers.
    private readonly List<Vector2> _points = [new(-Far, -Far), new(Far, -Far), new(0, Far)];
    private readonly List<(int A, int B, int C)> _triangles = [(0, 1, 2)];

    public IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Triangles => _triangles
        .Where(triangle => triangle is { A: >= FrameCorners, B: >= FrameCorners, C: >= FrameCorners })
        .Select(triangle => (_points[triangle.A], _points[triangle.B], _points[triangle.C]));

    public int Count => _points.Count - FrameCorners;

    public static (T From, T To)[] Sides<T>((T A, T B, T C) triangle) =>
        [(triangle.A, triangle.B), (triangle.B, triangle.C), (triangle.C, triangle.A)];

    /// <summary>The sides that no second triangle shares.</summary>
    public static List<(T From, T To)> Border<T>(IEnumerable<(T A, T B, T C)> triangles)
    {
        var sides = triangles.SelectMany(Sides).ToHashSet();
        return [.. sides.Where(side => !sides.Contains((side.To, side.From)))];
    }

    public void Add(Vector2 point)
    {
        var broken = _triangles.FindAll(triangle => CircleHolds(triangle, point));
        _triangles.RemoveAll(broken.Contains);
        _triangles.AddRange(Border(broken).Select(side => (side.From, side.To, _points.Count)));
        _points.Add(point);
    }

    private bool CircleHolds((int A, int B, int C) triangle, Vector2 point)
    {
        var (a, b, c) = (Lift(triangle.A), Lift(triangle.B), Lift(triangle.C));
        return a.Square * (b.X * c.Y - c.X * b.Y) - b.Square * (a.X * c.Y - c.X * a.Y) + c.Square * (a.X * b.Y - b.X * a.Y) > 0;

        (double X, double Y, double Square) Lift(int corner)
        {
            double x = (double)_points[corner].X - point.X, y = (double)_points[corner].Y - point.Y;
            return (x, y, x * x + y * y);
        }
    }
}
