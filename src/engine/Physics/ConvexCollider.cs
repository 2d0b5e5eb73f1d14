using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowfen.Engine;

/// <summary>The convex hull of some points around its node's origin; of a unit cube's corners until it is given others.</summary>
public sealed class ConvexCollider : Collider
{
    private PointCloudShape? _hull;

    /// <summary>A few dozen at most, not all in one plane.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get;
        set
        {
            _hull = null;
            Reshape(ref field, value);
        }
    } = [.. Enumerable.Range(0, 8).Select(corner => new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) - new Vector3(0.5f))];

    private protected override RigidBodyShape CreateShape(Vector3 scale)
    {
        _hull ??= new PointCloudShape(Points.Select(point => (JVector)point));
        return new TransformedShape(_hull, JMatrix.CreateScale(scale.X, scale.Y, scale.Z));
    }

    private protected override void Fit(RigidBodyShape shape, Vector3 scale) =>
        ((TransformedShape)shape).Transformation = JMatrix.CreateScale(scale.X, scale.Y, scale.Z);
}
