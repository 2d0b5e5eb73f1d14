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

    /// <summary>
    /// Two short substeps with few iterations cost less than one long step with more, and keep a deep pile from creeping. A third
    /// costs a pour a seventh more and makes it settle no sooner.
    /// </summary>
    public World World { get; } = new() { SolveMode = SolveMode.Deterministic, SubstepCount = 2, SolverIterations = (2, 2) };

    public List<Collider> Colliders { get; } = [];
    public List<BallJoint> Joints { get; } = [];
    public bool IsAtRest => !_bodies.Exists(static body => body.IsAwake);

    /// <summary>How many steps it has taken, for a host that follows it step by step.</summary>
    public int Steps { get; private set; }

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
        _secondsOwed += Time.Delta;
        if (_secondsOwed < StepSeconds)
            LetThreadsSleep();
        for (; _secondsOwed >= StepSeconds; _secondsOwed -= StepSeconds)
            Simulate();
        Simulated?.Invoke();
    }

    protected internal override void OnPause(bool paused)
    {
        if (paused)
            LetThreadsSleep();
    }

    protected internal override void Dispose()
    {
        LetThreadsSleep();
        World.Dispose();
    }

    private void Simulate()
    {
        Steps++;
        foreach (var body in _bodies)
        {
            body.ReadNode();
            body.Level();
        }
        foreach (var joint in Joints)
            joint.Connect();
        foreach (var body in _bodies)
            body.NoteMove();
        var isShared = _mayShareSteps && AwakeBodies() >= SharedStepBodies;
        // Waking the threads at the start of a shared step can take as long as the work they are woken for, so while a pile is in
        // motion they wait for the next step awake. Once it lies still, or when no step follows, they sleep.
        if (isShared)
            World.ThreadModel = World.ThreadModelType.Persistent;
        else
            LetThreadsSleep();
        World.Step(StepSeconds, multiThread: isShared);
        foreach (var body in _bodies)
        {
            body.WakeIfChangedAsItSlept();
            body.WriteNode();
        }
    }

    /// <summary>The threads are shared by the whole process, and would otherwise spin on after this world's last shared step.</summary>
    private void LetThreadsSleep()
    {
        if (World.ThreadModel == World.ThreadModelType.Regular)
            return;
        World.ThreadModel = World.ThreadModelType.Regular;
        ThreadPool.Instance.PauseWorkers();
    }

    private int AwakeBodies()
    {
        var awake = 0;
        foreach (var body in _bodies)
            awake += body.IsAwake ? 1 : 0;
        return awake;
    }
}
