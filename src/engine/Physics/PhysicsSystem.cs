using Jitter2;
using ThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Marrowfen.Engine;

/// <summary>
/// Steps the simulation on game time, the same way on every run. A pile in motion is shared between threads, which gives the
/// same pile: the world solves in a fixed order whatever the number of threads.
/// </summary>
internal sealed class PhysicsSystem : EngineSystem
{
    /// <summary>One step to a frame: at the fixed update's 50 a second, every sixth frame would show the bodies standing still.</summary>
    public const float StepSeconds = Runtime.FrameSeconds;

    /// <summary>With fewer bodies awake, waking the other threads costs more than they would save.</summary>
    public const int SharedStepBodies = 32;

    private readonly List<Body> _bodies = [];
    private readonly bool _mayShareSteps;
    private float _secondsOwed;

    public PhysicsSystem()
    {
        World.BroadPhaseFilter = new ContactFinder(World);
        var threads = Runtime.Current.Options.PhysicsThreads;
        if (threads <= 1)
            return;
        _mayShareSteps = true;
        if (ThreadPool.Instance.ThreadCount != threads)
            ThreadPool.Instance.ChangeThreadCount(threads);
    }

    public static PhysicsSystem Current => Runtime.System<PhysicsSystem>();

    /// <summary>Short substeps with few iterations cost the same as one long step, and keep a deep pile from creeping.</summary>
    public World World { get; } = new() { SolveMode = SolveMode.Deterministic, SubstepCount = 3, SolverIterations = (2, 2) };

    public List<Collider> Colliders { get; } = [];
    public List<BallJoint> Joints { get; } = [];
    public bool IsAtRest => !_bodies.Exists(static body => body.IsAwake);

    /// <inheritdoc cref="Physics.Simulating"/>
    public event Action? Simulating, Simulated;

    /// <summary>First in the frame, so that what code and tweens write to a node is what gets drawn.</summary>
    protected internal override Phase Phase => Phase.Input;

    /// <summary>The node's body, made if it has none.</summary>
    public Body BodyOf(Node node)
    {
        if (_bodies.Find(body => body.Node == node) is { } existing)
            return existing;
        _bodies.Add(new Body(node, World.CreateRigidBody()));
        return _bodies[^1];
    }

    public void Remove(Body body)
    {
        _bodies.Remove(body);
        World.Remove(body.Simulated);
    }

    protected internal override void Step()
    {
        Simulating?.Invoke();
        for (_secondsOwed += Time.Delta; _secondsOwed >= StepSeconds; _secondsOwed -= StepSeconds)
            Simulate();
        Simulated?.Invoke();
    }

    protected internal override void Dispose() => World.Dispose();

    private void Simulate()
    {
        foreach (var body in _bodies)
        {
            body.ReadNode();
            body.Level();
        }
        foreach (var joint in Joints)
            joint.Connect();
        var isShared = _mayShareSteps && AwakeBodies() >= SharedStepBodies;
        // A shared step hands work to the threads several times over. While a pile is in motion they wait for it awake, since waking
        // them each time would cost more than the work; once it lies still, or is stepped on one thread, they sleep.
        World.ThreadModel = isShared ? World.ThreadModelType.Persistent : World.ThreadModelType.Regular;
        World.Step(StepSeconds, multiThread: isShared);
        foreach (var body in _bodies)
            body.WriteNode();
    }

    private int AwakeBodies()
    {
        var awake = 0;
        foreach (var body in _bodies)
            awake += body.IsAwake ? 1 : 0;
        return awake;
    }
}
