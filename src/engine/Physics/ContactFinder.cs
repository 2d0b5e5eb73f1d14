using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Marrowfen.Engine;

/// <summary>
/// Finds the contacts of each pair whose bounding boxes overlap, in place of the simulation's own search, which it follows but in
/// two ways that spare a pile in motion most of the work.
/// </summary>
internal sealed class ContactFinder(World world) : IBroadPhaseFilter
{
    /// <summary>Well above the contact test's own tolerance, so that no pair it would find touching is passed over.</summary>
    private const float Margin = 0.01f;

    /// <summary>
    /// The quick test alone measures every overlap. Refining a deep one costs six times as much, and objects falling into the pile
    /// or growing among their neighbours overlap deeply a few steps each; pushed apart a little less exactly, they settle the same.
    /// </summary>
    private const float RefinedOverlap = float.PositiveInfinity;

    /// <summary>Always false: the pair has been dealt with here.</summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
            return false;
        if (b.ShapeId < a.ShapeId)
            (a, b) = (b, a);
        var (bodyA, bodyB) = (a.RigidBody, b.RigidBody);
        ref var first = ref bodyA.Data;
        ref var second = ref bodyB.Data;
        if ((!first.IsActive && !second.IsActive) || (first.MotionType != MotionType.Dynamic && second.MotionType != MotionType.Dynamic))
            return false;
        if (bodyA.Tag is Body { IsSearched: false } && bodyB.Tag is Body { IsSearched: false })
            return false;
        // Only after the cheap tests above: a pile in motion has some two thousand pairs a step, and they settle most of them.
        if (IsClearOfBox(a, b) || IsClearOfBox(b, a))
            return false;
        if (!NarrowPhase.MprEpa(a, b, first.Orientation, second.Orientation, first.Position, second.Position, out var pointA, out var pointB,
                out var normal, out var penetration, RefinedOverlap))
            return false;
        if (world.NarrowPhaseFilter?.Filter(a, b, ref pointA, ref pointB, ref normal, ref penetration) == false)
            return false;
        var manifold = default(CollisionManifold);
        manifold.BuildManifold(a, b, pointA, pointB, normal);
        world.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, normal, ref manifold);
        return false;
    }

    /// <summary>
    /// Whether the other shape lies plainly clear of one of a box's faces. A turned box, such as one of the board's leaning walls, has
    /// a bounding box far larger than itself, and every body inside that would otherwise be tested against it.
    /// </summary>
    private static bool IsClearOfBox(RigidBodyShape box, RigidBodyShape other)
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
