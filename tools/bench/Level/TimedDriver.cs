using System.Diagnostics;
using Marrowfen.Desktop;
using Marrowfen.Desktop.Rendering;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>The game's step, the simulation within it, and the whole frame with its drawing, for each frame of some play.</summary>
internal sealed record FrameTimings(Timings Logic, Timings Physics, Timings Frame)
{
    public FrameTimings()
        : this(new(), new(), new())
    {
    }

    /// <summary>Each frame, with what else happened in it.</summary>
    public List<FrameCensus> Census { get; } = [];
}

/// <summary>A driver that draws every frame, at a player's pace, and times it. Its own work between frames is not counted.</summary>
/// <remarks>The game's code is compiled ahead, and its simulation has a player's threads, as in a player's game.</remarks>
/// <param name="warmsUpBetweenFrames">Its window builds the shaders between its frames, as the player's does, and not before its first.</param>
internal sealed class TimedDriver(DriverOptions options, bool warmsUpBetweenFrames = false) : Driver(options with
{
    Launch = options.Launch with { WarmsCode = true, PhysicsThreads = Physics.ThreadsFor(Environment.ProcessorCount) },
})
{
    private readonly GameWindow _window = new(options.Size.Width, options.Size.Height, warmsUpBetweenFrames);
    private FrameTimings _timings = new();
    private Runtime? _watched;
    private long _simulationStart;
    private double _simulationMilliseconds;

    /// <summary>Told of each frame as it ends, with what its step and the whole frame with its drawing took, in milliseconds.</summary>
    public event Action<double, double>? FrameEnded;

    /// <summary>The timings of every frame that passes during some play.</summary>
    public FrameTimings Time(Action play)
    {
        var timings = _timings = new();
        play();
        _timings = new();
        return timings;
    }

    public override void Dispose()
    {
        _window.Dispose();
        base.Dispose();
    }

    protected override void RunFrame()
    {
        WatchSimulation();
        _simulationMilliseconds = 0;
        RenderCounts.DrawListTicks = RenderCounts.DrawTicks = RenderCounts.SwapTicks = 0;
        var counters = FrameCensus.Counters.Now();
        var start = Stopwatch.GetTimestamp();
        base.RunFrame();
        var logic = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // As in a player's window that has no time to spare, the last frame was filled in during this step and is shown now.
        _window.Show();
        _window.Draw();
        var frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _timings.Logic.Add(logic);
        _timings.Physics.Add(_simulationMilliseconds);
        _timings.Frame.Add(frame);
        _timings.Census.Add(counters.Since(logic, _simulationMilliseconds, IsSharingSteps, frame));
        FrameEnded?.Invoke(logic, frame);

        // Meshes are built in the background, and would fall behind a game that ran faster than life.
        var spare = TimeSpan.FromSeconds(Runtime.FrameSeconds) - Stopwatch.GetElapsedTime(start);
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
    }

    /// <summary>Whether the simulation's last step was shared between threads.</summary>
    private static bool IsSharingSteps => PhysicsSystem.Current.World.ThreadModel == Jitter2.World.ThreadModelType.Persistent;

    /// <summary>Each launch has a world of its own.</summary>
    private void WatchSimulation()
    {
        if (_watched == Runtime.Current)
            return;
        _watched = Runtime.Current;
        Physics.Simulating += () => _simulationStart = Stopwatch.GetTimestamp();
        Physics.Simulated += () => _simulationMilliseconds += Stopwatch.GetElapsedTime(_simulationStart).TotalMilliseconds;
    }
}
