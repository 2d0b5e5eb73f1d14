using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowfen.Engine;

/// <summary>
/// Passes over the pairs in which one shape lies plainly clear of a box's face. A turned box, such as one of the board's leaning
/// walls, has a bounding box far larger than itself, and without this every body inside that would be tested for contact with it.
/// </summary>
internal sealed class ClearOfBoxes : IBroadPhaseFilter
{
    /// <summary>Well above the contact test's own tolerance, so that no pair it would find touching is passed over.</summary>
    private const float Margin = 0.01f;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsClear(proxyA, proxyB) && !IsClear(proxyB, proxyA);

    private static bool IsClear(IDynamicTreeProxy box, IDynamicTreeProxy other)
    {
        if (box is not BoxShape { RigidBody: { } body } shape)
            return false;
        var bounds = other.WorldBoundingBox;
        var (centre, reach) = ((Vector3)bounds.Center, (Vector3)(bounds.Max - bounds.Min) / 2);
        var (rotation, offset, half) = ((Quaternion)body.Orientation, centre - (Vector3)body.Position, (Vector3)shape.Size / 2);
        return IsClear(Vector3.Transform(Vector3.UnitX, rotation), half.X)
            || IsClear(Vector3.Transform(Vector3.UnitY, rotation), half.Y)
            || IsClear(Vector3.Transform(Vector3.UnitZ, rotation), half.Z);

        bool IsClear(Vector3 axis, float halfWidth) =>
            MathF.Abs(Vector3.Dot(offset, axis)) > halfWidth + Vector3.Dot(reach, Vector3.Abs(axis)) + Margin;
    }
}
