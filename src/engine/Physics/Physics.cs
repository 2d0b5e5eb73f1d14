using System.Reflection;

namespace Marrowfen.Engine;

/// <summary>The physical world. Queries see colliders where their nodes are right now, triggers included.</summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => System.World.Gravity;
        set => System.World.Gravity = value;
    }

    /// <summary>Raised as a frame's simulation begins and as it ends, so that a host can time it. The game needs neither.</summary>
    public static event Action? Simulating
    {
        add => System.Simulating += value;
        remove => System.Simulating -= value;
    }

    /// <inheritdoc cref="Simulating"/>
    public static event Action? Simulated
    {
        add => System.Simulated += value;
        remove => System.Simulated -= value;
    }

    /// <summary>No body is moving.</summary>
    public static bool IsAtRest => System.IsAtRest;

    private static PhysicsSystem System => PhysicsSystem.Current;

    /// <summary>The library that simulates the bodies, for a host that compiles code ahead.</summary>
    public static Assembly Library => typeof(Jitter2.World).Assembly;

    /// <summary>
    /// How many threads a machine with <paramref name="processors"/> lends the simulation: some, but never all of them, since
    /// drawing and the game need theirs.
    /// </summary>
    public static int ThreadsFor(int processors) => Math.Clamp(processors - 2, 1, 4);

    /// <summary>The nearest collider along a ray, or none.</summary>
    public static RayHit? Raycast(Ray ray, float maxDistance = float.MaxValue, int layerMask = Layers.All)
    {
        RayHit? nearest = null;
        foreach (var collider in System.Colliders)
        {
            if (Layers.Has(layerMask, collider.Node) && collider.DistanceAlong(ray) is { } distance && distance <= maxDistance)
                (nearest, maxDistance) = (new RayHit(collider, ray.At(distance), distance), distance);
        }
        return nearest;
    }

    /// <summary>The colliders that touch a sphere, nearest first.</summary>
    public static List<Collider> OverlapSphere(Vector3 centre, float radius, int layerMask = Layers.All) =>
    [
        .. System.Colliders
            .Where(collider => Layers.Has(layerMask, collider.Node))
            .Select(collider => (Collider: collider, Distance: collider.DistanceTo(centre)))
            .Where(found => found.Distance <= radius)
            .OrderBy(found => found.Distance)
            .Select(found => found.Collider),
    ];
}
