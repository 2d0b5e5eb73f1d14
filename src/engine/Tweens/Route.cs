/*
 * Measures a curve once, when the route is built, by adding up the straight distances between
 * closely spaced samples. At turns a share of the total into a distance, finds the samples around
 * it and evaluates the curve between them. Equal shares thus cover nearly equal lengths, however
 * unevenly the curve's own parameter runs.
 */
namespace Marrowfen.Engine;

/// <summary>A curved line through space, measured so that it can be travelled at an even speed.</summary>
internal sealed class Route
{
    private const int SamplesPerSegment = 16;

    private readonly Func<float, Vector3> _pointAt;
    private readonly float[] _distances;

    private Route(int segments, Func<float, Vector3> pointAt)
    {
        _pointAt = pointAt;
        // One entry more than there are steps, so both ends count: 2 segments give 33 entries, the
        // first 0.
        _distances = new float[segments * SamplesPerSegment + 1];
        for (var i = 1; i < _distances.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    /// <summary>A Catmull-Rom spline through all the points.</summary>
    public static Route Through(Vector3[] points) => new(Math.Max(points.Length - 1, 1), t =>
    {
        var segment = (int)t;
        return CatmullRom(Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2), t - segment);

        // The end points stand in for neighbours beyond them, as at segment 0.
        Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
    });

    /// <summary>A cubic Bézier curve.</summary>
    public static Route Bezier(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end) => new(1, t =>
    {
        var rest = 1 - t;
        return rest * rest * rest * start + 3 * rest * rest * t * control1 + 3 * rest * t * t * control2 + t * t * t * end;
    });

    /// <summary>The point at a share (0 to 1) of the route's length.</summary>
    public Vector3 At(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * _distances[^1];
        var index = Array.BinarySearch(_distances, distance);
        if (index >= 0)
            return AtSample(index);
        // A miss gives the complement of the first larger entry. With distances 0, 2, 6 and
        // distance 3, before is 1 and the sample 1.25.
        var before = ~index - 1;
        return AtSample(before + (distance - _distances[before]) / (_distances[before + 1] - _distances[before]));
    }

    private static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

    private Vector3 AtSample(float sample) => _pointAt(sample / SamplesPerSegment);
}
