namespace Marrowfen.Objects;

/// <summary>
/// A toy's shape and colours as a glance takes them in: coverage and mean colour in rings and sectors around its centre of area.
/// Toys tumble and spin, so two are compared in every turn and from both sides.
/// </summary>
public sealed class Appearance
{
    private const int Rings = 5;
    private const int Sectors = 24;
    private const int PixelStep = 3;

    /// <summary>The outer radius, for a shape of area 1.</summary>
    private const float Reach = 0.85f;

    // Shading and the pile's shadows change lightness, so hue counts for more.
    private static readonly Vector3 ColourWeights = new(1.2f, 2.2f, 2.2f);
    private const float ShapeWeight = 0.5f;
    private const float MiddleLightness = 0.7f;

    private readonly Vector4[] _cells = new Vector4[Rings * Sectors];
    private readonly Vector4[] _ringMeans = new Vector4[Rings];

    public Appearance(Bitmap picture)
    {
        var solid = SolidPoints(picture);
        var centre = solid.Aggregate(Vector2.Add) / solid.Count;
        var radius = Reach * PixelStep * MathF.Sqrt(solid.Count);
        const int Fine = 4;
        for (var ring = 0; ring < Rings * Fine; ring++)
        {
            for (var sector = 0; sector < Sectors * Fine; sector++)
            {
                var (sin, cos) = MathF.SinCos((sector + 0.5f) * MathF.Tau / (Sectors * Fine));
                var sample = Sample(picture, centre + new Vector2(cos, sin) * radius * (ring + 1) / (Rings * Fine)) / (Fine * Fine);
                _cells[ring / Fine * Sectors + sector / Fine] += sample;
                _ringMeans[ring / Fine] += sample / Sectors;
            }
        }
    }

    /// <summary>The root mean square difference in the best alignment, or <paramref name="limit"/> if that is smaller.</summary>
    public float DistanceTo(Appearance other, float limit)
    {
        var least = limit * limit * _cells.Length;

        // No turn changes a ring's mean, so the means alone rule out nearly every pair.
        var floor = 0f;
        for (var ring = 0; ring < Rings; ring++)
            floor += Vector4.DistanceSquared(_ringMeans[ring], other._ringMeans[ring]) * Sectors;
        if (floor >= least)
            return limit;

        var best = float.MaxValue;
        for (var turn = 0; turn < Sectors; turn++)
            best = Math.Min(best, Math.Min(Difference(other, turn, 1, least), Difference(other, turn, Sectors - 1, least)));
        return best < least ? MathF.Sqrt(best / _cells.Length) : limit;
    }

    private float Difference(Appearance other, int turn, int step, float giveUpAt)
    {
        var sum = 0f;
        for (var sector = 0; sector < Sectors && sum < giveUpAt; sector++)
        {
            var facing = (turn + sector * step) % Sectors;
            for (var row = 0; row < _cells.Length; row += Sectors)
                sum += Vector4.DistanceSquared(_cells[row + sector], other._cells[row + facing]);
        }
        return sum;
    }

    private static List<Vector2> SolidPoints(Bitmap picture)
    {
        var points = new List<Vector2>();
        for (var y = 0; y < picture.Height; y += PixelStep)
        {
            for (var x = 0; x < picture.Width; x += PixelStep)
            {
                if (IsSolid(picture, x, y))
                    points.Add(new Vector2(x, y));
            }
        }
        return points;
    }

    private static bool IsSolid(Bitmap picture, int x, int y) =>
        x >= 0 && y >= 0 && x < picture.Width && y < picture.Height && picture.Pixels[(y * picture.Width + x) * 4 + 3] >= 128;

    private static Vector4 Sample(Bitmap picture, Vector2 point)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        if (!IsSolid(picture, x, y))
            return Vector4.Zero;
        var colour = Oklab.OfPixel(picture, y * picture.Width + x) - new Vector3(MiddleLightness, 0, 0);
        return new Vector4(colour * ColourWeights, ShapeWeight);
    }
}
