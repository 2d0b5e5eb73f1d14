using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowfen.Engine;

/// <summary>The hull of an oval rim and two small flat faces, above and below it, that just fits in a box.</summary>
internal sealed class PillowShape : RigidBodyShape
{
    /// <summary>The share of the box's width and depth that the flat faces have.</summary>
    private const float Face = 0.5f;

    private Vector3 _half;

    public PillowShape(Vector3 size) => Size = size;

    /// <summary>The box it fits in. Its body's mass is left as it is.</summary>
    public Vector3 Size
    {
        get => _half * 2;
        set
        {
            _half = value / 2;
            UpdateWorldBoundingBox();
        }
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        var scaled = (Vector3)direction * _half;
        var faceCorner = Vector3.CopySign(new Vector3(Face, 1, Face), scaled);
        var rimReach = MathF.Sqrt(scaled.X * scaled.X + scaled.Z * scaled.Z);
        result = _half * (rimReach > Vector3.Dot(faceCorner, scaled) ? scaled with { Y = 0 } / rimReach : faceCorner);
    }

    public override void GetCenter(out JVector point) => point = JVector.Zero;
}
