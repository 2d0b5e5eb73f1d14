using System.Diagnostics;
using Jitter2;
using Jitter2.Dynamics;
using SimulatedBody = Jitter2.Dynamics.RigidBody;
using ThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Marrowfen.Bench;

/// <summary>
/// The yardstick of the game's physics: the physics library alone stepping a world of the same bodies, beside the game's own in the
/// same frames. It has the game's floor and walls, its solver settings and threads, and each object as it enters the game's
/// pile, with its shape, mass, friction and drag. An object joins when it has grown to its full size out of the pour's mouth, where
/// and as fast as the game's has it then; from there on the library alone moves it, with none of the game's work around the step.
/// </summary>
internal sealed class BarePile : IDisposable
{
    private readonly World _world;
    private readonly Dictionary<DragableObject, SimulatedBody> _joined = [];
    private readonly PhysicsSystem _game = PhysicsSystem.Current;
    private readonly bool _mayShareSteps = Runtime.Current.Options.PhysicsThreads > 1;
    private int _gameSteps;

    /// <summary>Starts with the game's fixed bodies, before any object has come out of the pour.</summary>
    public BarePile()
    {
        _gameSteps = _game.Steps;
        var settings = _game.World;
        _world = new World
        {
            SolveMode = settings.SolveMode,
            SubstepCount = settings.SubstepCount,
            SolverIterations = settings.SolverIterations,
            Gravity = settings.Gravity,
        };
        foreach (var body in settings.RigidBodies)
        {
            if (body is { MotionType: MotionType.Static, Tag: Body { Collider: { IsTrigger: false } } })
                Copy(body);
        }
    }

    public Timings Steps { get; } = new();

    public int Bodies => _joined.Count;

    /// <summary>After a frame of the game: takes in the objects that have grown to their size, and steps as often as the game did.</summary>
    public void Follow(IEnumerable<DragableObject> toys)
    {
        var steps = _game.Steps - _gameSteps;
        _gameSteps = _game.Steps;
        foreach (var toy in toys)
        {
            if (!_joined.ContainsKey(toy) && HasEntered(toy))
                _joined[toy] = Copy(toy.Rig.Body!.Simulated);
        }

        var start = Stopwatch.GetTimestamp();
        for (var step = 0; step < steps; step++)
        {
            // Shared as the game's own step is: between the same threads, once enough bodies move to be worth waking them for.
            var isShared = _mayShareSteps && AwakeBodies() >= PhysicsSystem.SharedStepBodies;
            if (isShared)
                _world.ThreadModel = World.ThreadModelType.Persistent;
            else
                LetThreadsSleep();
            _world.Step(PhysicsSystem.StepSeconds, multiThread: isShared);
        }
        Steps.AddSince(start);
    }

    public void Dispose()
    {
        LetThreadsSleep();
        _world.Dispose();
    }

    /// <summary>Unless the game's own steps still keep the shared threads awake.</summary>
    private void LetThreadsSleep()
    {
        if (_world.ThreadModel == World.ThreadModelType.Regular)
            return;
        _world.ThreadModel = World.ThreadModelType.Regular;
        if (_game.World.ThreadModel == World.ThreadModelType.Regular)
            ThreadPool.Instance.PauseWorkers();
    }

    private static bool HasEntered(DragableObject toy) =>
        toy.Node.Active && toy.Rig.Body is { Simulated.MotionType: MotionType.Dynamic } && toy.Node.LocalScale == toy.OriginScale
        && !toy.BoxCollider.IsTrigger;

    private SimulatedBody Copy(SimulatedBody source)
    {
        var copy = _world.CreateRigidBody();
        copy.AddShape(((Body)source.Tag!).Collider!.NewContactShape(), MassInertiaUpdateMode.Preserve);
        (copy.Position, copy.Orientation) = (source.Position, source.Orientation);
        (copy.Friction, copy.Restitution) = (source.Friction, source.Restitution);
        copy.MotionType = source.MotionType;
        if (source.MotionType != MotionType.Dynamic)
            return copy;
        copy.SetMassInertia(source.InverseInertia, 1 / source.Mass, setAsInverse: true);
        (copy.Damping, copy.AllowedMotion, copy.AffectedByGravity) = (source.Damping, source.AllowedMotion, source.AffectedByGravity);
        (copy.DeactivationThreshold, copy.DeactivationTime) = (source.DeactivationThreshold, source.DeactivationTime);
        (copy.Velocity, copy.AngularVelocity) = (source.Velocity, source.AngularVelocity);
        return copy;
    }

    private int AwakeBodies()
    {
        var awake = 0;
        foreach (var body in _joined.Values)
            awake += body.IsActive ? 1 : 0;
        return awake;
    }
}
