using System.Diagnostics;
using Marrowfen.Desktop;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>The game's step, the simulation within it, and the whole frame with its drawing, for each frame of some play.</summary>
internal sealed record FrameTimings(Timings Logic, Timings Physics, Timings Frame)
{
    public FrameTimings()
        : this(new(), new(), new())
    {
    }
}

/// <summary>A driver that draws every frame, at a player's pace, and times it. Its own work between frames is not counted.</summary>
/// <remarks>The game's code is compiled ahead, and its simulation has a player's threads, as in a player's game.</remarks>
internal sealed class TimedDriver(DriverOptions options) : Driver(options with
{
    Launch = options.Launch with { WarmsCode = true, PhysicsThreads = Physics.ThreadsFor(Environment.ProcessorCount) },
})
{
    private readonly GameWindow _window = new(options.Size.Width, options.Size.Height);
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
        var start = Stopwatch.GetTimestamp();
        base.RunFrame();
        var logic = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _timings.Logic.AddSince(start);
        _timings.Physics.Add(_simulationMilliseconds);
        // As in a player's window that has no time to spare, the last frame was filled in during this step and is shown now.
        _window.Show();
        _window.Draw();
        _timings.Frame.AddSince(start);
        FrameEnded?.Invoke(logic, Stopwatch.GetElapsedTime(start).TotalMilliseconds);

        // Meshes are built in the background, and would fall behind a game that ran faster than life.
        var spare = TimeSpan.FromSeconds(Runtime.FrameSeconds) - Stopwatch.GetElapsedTime(start);
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
    }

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
