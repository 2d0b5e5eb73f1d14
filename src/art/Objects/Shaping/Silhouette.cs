namespace Marrowfen.Art;

/// <summary>The outline of a picture as closed polygons: islands have a positive area, holes a negative one.</summary>
internal sealed class Silhouette
{
    // As shares of the largest island. Loose sparkles and steam would float beside the toy, and pinholes waste corners.
    private const float SmallestIsland = 0.1f;
    private const float SmallestHole = 0.006f;

    /// <summary>A corner that cuts off less than this many square cells cannot be seen.</summary>
    private const float FlatCorner = 0.5f;

    private static readonly (int X, int Y)[] CellCorners = [(0, 0), (1, 0), (1, 1), (0, 1)];

    public Silhouette(Field coverage, int maxCorners)
    {
        Loops = Trace(coverage);
        var largest = Loops.Max(AreaOf);
        Loops.RemoveAll(loop => AreaOf(loop) / largest is > -SmallestHole and < SmallestIsland);
        Simplify(maxCorners);
    }

    private Silhouette(List<List<Vector2>> loops) => Loops = loops;

    public List<List<Vector2>> Loops { get; }

    public float Area => Loops.Sum(AreaOf);

    public IEnumerable<Vector2> Corners => Loops.SelectMany(loop => loop);

    public (Vector2 Centre, Vector2 Size) Bounds
    {
        get
        {
            Vector2 min = Corners.Aggregate(Vector2.Min), max = Corners.Aggregate(Vector2.Max);
            return ((min + max) / 2, max - min);
        }
    }

    public bool Contains(Vector2 point)
    {
        var winding = 0;
        foreach (var loop in Loops)
        {
            var from = loop[^1];
            foreach (var to in loop)
            {
                if (from.Y <= point.Y != to.Y <= point.Y && Vector2.Cross(to - from, point - from) > 0 == to.Y > from.Y)
                    winding += to.Y > from.Y ? 1 : -1;
                from = to;
            }
        }
        return winding > 0;
    }

    public float DistanceTo(Vector2 point)
    {
        var nearest = float.MaxValue;
        foreach (var loop in Loops)
        {
            var from = loop[^1];
            foreach (var to in loop)
            {
                var along = Math.Clamp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), 0, 1);
                nearest = Math.Min(nearest, Vector2.Distance(point, Vector2.Lerp(from, to, along)));
                from = to;
            }
        }
        return nearest;
    }

    /// <summary>
    /// The same outline with every corner dropped that stands less than this many cells off the line between its neighbours, the
    /// flattest first. Unlike a count of corners, that keeps the outline close to this one however intricate the picture is.
    /// </summary>
    public Silhouette Coarsened(float tolerance)
    {
        var coarse = new Silhouette([.. Loops.Select(loop => loop.ToList())]);
        coarse.DropFlattest(
            static (before, corner, after) => Math.Abs(Vector2.Cross(before - corner, after - corner)) / Vector2.Distance(before, after),
            (_, least) => least >= tolerance);
        return coarse;
    }

    private static float AreaOf(List<Vector2> loop) =>
        loop.Select((corner, i) => Vector2.Cross(corner, loop[(i + 1) % loop.Count])).Sum() / 2;

    /// <summary>Marching squares: joins the point where a cell's border leaves the shape to the one where it comes back.</summary>
    private static List<List<Vector2>> Trace(Field coverage)
    {
        var next = new Dictionary<Vector2, Vector2>();
        for (var y = 0; y < Field.Size - 1; y++)
        {
            for (var x = 0; x < Field.Size - 1; x++)
            {
                for (var side = 0; side < 4; side++)
                {
                    if (!IsInside(x, y, side) || IsInside(x, y, side + 1))
                        continue;
                    var back = side + 1;
                    while (!IsInside(x, y, back + 1))
                        back++;
                    next[Crossing(x, y, side, side + 1)] = Crossing(x, y, back + 1, back);
                }
            }
        }
        return Chain(next);

        float Value(int x, int y, int corner) => coverage[x + CellCorners[corner % 4].X, y + CellCorners[corner % 4].Y];

        bool IsInside(int x, int y, int corner) => Value(x, y, corner) > Field.Edge;

        Vector2 Crossing(int x, int y, int inner, int outer)
        {
            var (from, to) = (CellCorners[inner % 4], CellCorners[outer % 4]);
            // Kept off the grid points, so that two crossings never coincide.
            var along = Math.Clamp((Value(x, y, inner) - Field.Edge) / (Value(x, y, inner) - Value(x, y, outer)), 0.05f, 0.95f);
            return new Vector2(x + from.X, y + from.Y) + new Vector2(to.X - from.X, to.Y - from.Y) * along;
        }
    }

    private static List<List<Vector2>> Chain(Dictionary<Vector2, Vector2> next)
    {
        var loops = new List<List<Vector2>>();
        while (next.Count > 0)
        {
            var loop = new List<Vector2>();
            for (var point = next.Keys.First(); next.Remove(point, out var following); point = following)
                loop.Add(point);
            loops.Add(loop);
        }
        return loops;
    }

    /// <summary>Drops the corner that changes the area least, again and again, so that corners gather where the outline bends.</summary>
    private void Simplify(int maxCorners) => DropFlattest(
        static (before, corner, after) => Math.Abs(Vector2.Cross(before - corner, after - corner)) / 2,
        (count, least) => count <= maxCorners && least > FlatCorner);

    /// <summary>Drops the flattest corner by a measure of its neighbours and itself, until told that the outline is done.</summary>
    /// <param name="isDone">Given the number of corners and the least flatness among them.</param>
    private void DropFlattest(Func<Vector2, Vector2, Vector2, float> flatness, Func<int, float, bool> isDone)
    {
        for (var count = Corners.Count(); ; count--)
        {
            var (flattestLoop, flattest, least) = (Loops[0], 0, float.MaxValue);
            foreach (var loop in Loops.Where(loop => loop.Count > 4))
            {
                for (var i = 0; i < loop.Count; i++)
                {
                    var measure = flatness(loop[i == 0 ? ^1 : i - 1], loop[i], loop[i == loop.Count - 1 ? 0 : i + 1]);
                    if (measure < least)
                        (flattestLoop, flattest, least) = (loop, i, measure);
                }
            }
            if (least == float.MaxValue || isDone(count, least))
                return;
            flattestLoop.RemoveAt(flattest);
        }
    }
}
