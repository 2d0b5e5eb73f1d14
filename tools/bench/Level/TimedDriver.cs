using System.Diagnostics;
using Marrowfen.Desktop;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>A driver that draws every frame, at a player's pace, and times it. Its own work between frames is not counted.</summary>
/// <remarks>The game's code is compiled ahead, as in a player's game.</remarks>
internal sealed class TimedDriver(DriverOptions options) : Driver(options with { Launch = options.Launch with { WarmsCode = true } })
{
    private readonly GameWindow _window = new(options.Size.Width, options.Size.Height);
    private (Timings Logic, Timings Frame) _timings = (new(), new());

    /// <summary>Told of each frame as it ends, with what its step and the whole frame with its drawing took, in milliseconds.</summary>
    public event Action<double, double>? FrameEnded;

    /// <summary>The game's step, and the whole frame with its drawing, for every frame that passes during some play.</summary>
    public (Timings Logic, Timings Frame) Time(Action play)
    {
        var timings = _timings = (new(), new());
        play();
        _timings = (new(), new());
        return timings;
    }

    public override void Dispose()
    {
        _window.Dispose();
        base.Dispose();
    }

    protected override void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        base.RunFrame();
        var logic = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _timings.Logic.AddSince(start);
        _window.Draw();
        _timings.Frame.AddSince(start);
        FrameEnded?.Invoke(logic, Stopwatch.GetElapsedTime(start).TotalMilliseconds);

        // Meshes are built in the background, and would fall behind a game that ran faster than life.
        var spare = TimeSpan.FromSeconds(Runtime.FrameSeconds) - Stopwatch.GetElapsedTime(start);
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
    }
}
