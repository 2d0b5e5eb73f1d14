namespace Marrowfen.Art;

/// <summary>
/// Inflates a picture into a closed solid: a domed front, the same dome behind, and a narrow rim that joins them. The front faces +y
/// and the picture's top points to −x, so the toy stands upright at the yaw of 90° that the holder and the tutorial give it.
/// </summary>
public static class ToyMesh
{
    /// <summary>Points on one face. A toy has about four times as many triangles.</summary>
    private const int FacePoints = 118;
    private const int MaxOutlineCorners = 84;

    // Toys in motion have less than half the triangles on the whole, though an intricate outline keeps most of its corners. The
    // coarse outline drops every corner that stands less than a cell off the line between its neighbours, which on a phone-sized
    // board is under a pixel, and its dome has fewer points.
    private const float CoarseOutlineCells = 1;
    private const int CoarseInnerPoints = 20;
    private const float LeastCoarseCover = 0.99f;

    private const float HalfRim = 0.035f;

    /// <summary>The dome's height as a share of a hemisphere's.</summary>
    private const float Dome = 0.3f;

    /// <summary>The light falls as on a rounder toy than the flat one that stacks well.</summary>
    private const float LitDome = 0.5f;
    private const float RimNormalLift = 0.55f;

    // A toy is as large as these three allow, so that a ball, a box and a guitar weigh the same to the eye.
    private const float MaxArea = 1.25f;
    private const float MaxSide = 1.4f;
    private const float MaxRadius = 0.8f;

    /// <summary>The width and height that make the picture's toy look as large as the others.</summary>
    public static Vector2 EvenSize(Bitmap picture)
    {
        var silhouette = new Silhouette(Field.CoverageOf(picture), MaxOutlineCorners);
        var (centre, size) = silhouette.Bounds;
        var radius = silhouette.Corners.Max(corner => Vector2.Distance(corner, centre));
        return size * Math.Min(MathF.Sqrt(MaxArea / silhouette.Area), Math.Min(MaxSide / Math.Max(size.X, size.Y), MaxRadius / radius));
    }

    /// <param name="size">The width and height that the picture's outline is fitted to.</param>
    public static Mesh Build(Bitmap picture, Vector2 size)
    {
        var coverage = Field.CoverageOf(picture);
        var pressure = coverage.Inflated();
        var silhouette = new Silhouette(coverage, MaxOutlineCorners);
        var (centre, extent) = silhouette.Bounds;
        var scale = size / extent;
        var texture = ColourBleed.Apply(picture);
        var fine = Solid(Tessellation.Cover(silhouette, FacePoints));
        // The coarse toy is placed by the fine one's outline, so that the two lie over each other. So few points can leave a thin
        // part bare, and a toy whose coarse face would not cover its outline is drawn fine in motion too.
        var coarse = silhouette.Coarsened(CoarseOutlineCells);
        var coarseFace = Tessellation.Cover(coarse, coarse.Corners.Count() + CoarseInnerPoints);
        var covered = coarseFace.Sum(triangle => Math.Abs(Vector2.Cross(triangle.B - triangle.A, triangle.C - triangle.A))) / 2;
        return covered >= LeastCoarseCover * coarse.Area ? fine with { Coarse = Solid(coarseFace) } : fine;

        Mesh Solid(List<(Vector2 A, Vector2 B, Vector2 C)> face)
        {
            var rim = Delaunay.Border(face);
            var points = face.SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C }).Distinct().ToList();
            var outwards = OutwardDirections(rim);
            Vector3[] positions = [.. points.Select(point => InSpace((point - centre) * scale, HalfRim + Dome * Height(point) * scale.X))];
            Vector3[] normals = [.. points.Select(Normal).Select(Vector3.Normalize)];
            Vector2[] uvs = [.. points.Select(Field.ToUv)];
            return new Mesh(WithBack(positions), WithBack(normals), [.. uvs, .. uvs], Indices(points, face, rim), texture);

            float Height(Vector2 point) => outwards.ContainsKey(point) ? 0 : MathF.Sqrt(Math.Max(1, pressure.At(point)));

            Vector3 Normal(Vector2 point) => outwards.TryGetValue(point, out var outward)
                ? InSpace(outward, RimNormalLift)
                : InSpace(-LitDome / 2 * pressure.GradientAt(point), Height(point));
        }
    }

    private static Vector3 InSpace(Vector2 onPicture, float height) => new(onPicture.Y, height, onPicture.X);

    private static Vector3[] WithBack(Vector3[] front) => [.. front, .. front.Select(vector => vector with { Y = -vector.Y })];

    private static Dictionary<Vector2, Vector2> OutwardDirections(List<(Vector2 From, Vector2 To)> rim)
    {
        var outwards = new Dictionary<Vector2, Vector2>();
        foreach (var (from, to) in rim)
        {
            var half = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X)) / 2;
            outwards[from] = outwards.GetValueOrDefault(from) + half;
            outwards[to] = outwards.GetValueOrDefault(to) + half;
        }
        return outwards;
    }

    private static ushort[] Indices(List<Vector2> points, List<(Vector2, Vector2, Vector2)> face, List<(Vector2, Vector2)> rim)
    {
        var front = points.Index().ToDictionary(point => point.Item, point => (ushort)point.Index);
        var indices = new List<ushort>();
        foreach (var (a, b, c) in face)
            indices.AddRange(front[a], front[b], front[c], Back(c), Back(b), Back(a));
        foreach (var (from, to) in rim)
            indices.AddRange(front[to], front[from], Back(from), front[to], Back(from), Back(to));
        return [.. indices];

        ushort Back(Vector2 point) => (ushort)(front[point] + points.Count);
    }
}
