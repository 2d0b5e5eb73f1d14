namespace Marrowfen.Desktop;

/// <summary>
/// Steps the game sixty times a second whatever the display does, and shows it, until the window is closed. It reads the time
/// from <paramref name="clock"/> and lets the time it has to spare go by through <paramref name="wait"/>.
/// </summary>
internal sealed class MainLoop(Runtime runtime, GameWindow window, TimeProvider clock, Action<TimeSpan> wait)
{
    public MainLoop(Runtime runtime, GameWindow window)
        : this(runtime, window, TimeProvider.System, Thread.Sleep)
    {
    }

    /// <summary>A machine further behind than this lets the game slow down, or catching up would take ever longer.</summary>
    internal const int MostStepsPerFrame = 5;

    /// <summary>A step may come this early, so that a 60 Hz display with a little jitter gets exactly one step a frame.</summary>
    private const double Slack = 0.002;

    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    private readonly WindowInput _input = new(window);
    private long _lastTick = clock.GetTimestamp();
    private double _secondsOwed;

    public void Run(CancellationToken quit)
    {
        while (!window.IsClosing && !quit.IsCancellationRequested)
        {
            _input.Poll();
            Tick();
            if (window.IsMinimised || runtime.IsPaused)
                StayInBackground();
            else
                RunFrame();
        }
    }

    private void Tick()
    {
        var now = clock.GetTimestamp();
        _secondsOwed += clock.GetElapsedTime(_lastTick, now).TotalSeconds;
        _lastTick = now;
    }

    private void StayInBackground()
    {
        window.Show();
        DropOwedTime();
        runtime.SetPaused(window.IsMinimised);
        if (runtime.IsPaused)
            wait(MinimisedNap);
    }

    private void RunFrame()
    {
        var (steps, stepping) = (0, TimeSpan.Zero);
        for (; _secondsOwed >= Runtime.FrameSeconds - Slack && steps < MostStepsPerFrame; steps++)
        {
            // Steps that take a frame's time between them cannot catch up, and more of them would only hold this frame back.
            if (stepping.TotalSeconds >= Runtime.FrameSeconds)
                break;
            var start = clock.GetTimestamp();
            runtime.Step();
            stepping += clock.GetElapsedTime(start);
            _secondsOwed -= Runtime.FrameSeconds;
            // A machine that has fallen behind fills in the last frame while this step runs, and shows it only now.
            window.Show();
        }
        if (_secondsOwed >= Runtime.FrameSeconds - Slack && steps > 0)
            DropOwedTime();
        if (steps > 0)
            window.Draw();

        Tick();
        if (_secondsOwed >= Runtime.FrameSeconds - Slack)
            return;
        // With time to spare, the frame is shown at once.
        window.Show();
        Tick();
        if (_secondsOwed < Runtime.FrameSeconds - Slack)
            wait(TimeSpan.FromSeconds(Runtime.FrameSeconds - _secondsOwed));
    }

    private void DropOwedTime()
    {
        runtime.PassTime(Math.Max(0, _secondsOwed));
        _secondsOwed = 0;
    }
}
