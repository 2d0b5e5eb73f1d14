using System.Collections.Concurrent;

namespace Marrowfen.Playtest;

/// <summary>
/// One launch of the real game on a virtual clock, with the verbs that play it. The game starts at the first verb that needs it, so
/// whatever comes before prepares the launch. An exception that the game logs fails the verb during which it happens.
/// </summary>
public partial class Driver : IDisposable
{
    private readonly Launch _launch;
    private readonly ConcurrentQueue<LogEntry> _logged = [];
    private readonly ConcurrentQueue<string> _exceptions = [];
    private bool _hasStarted;
    private bool _hasQuit;

    public Driver(DriverOptions options)
    {
        Options = options;
        // A shared server keeps the real time, and its tokens and seasons would make no sense beside a made-up date.
        VirtualClock = new VirtualClock(options.Launch.Server is null ? DriverOptions.StartTime : DateTimeOffset.UtcNow);
        Log.Written += Remember;
        _launch = Launch.Open(options.Launch with { Clock = VirtualClock });
        Device.Host = Host;
        Screen.FitTo(options.Size.Width, options.Size.Height);
    }

    public DriverOptions Options { get; }

    public VirtualClock VirtualClock { get; }

    /// <summary>The stand-ins, to script and to read.</summary>
    public SandboxServices Sandbox => _launch.Sandbox;

    /// <summary>The sounds played, the links opened and the clipboard.</summary>
    public RecordingHost Host { get; } = new();

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyCollection<LogEntry> Logged => _logged;

    /// <summary>Starts the game, unless it is running.</summary>
    public void Start()
    {
        if (_hasStarted)
            return;
        _hasStarted = true;
        // As in the window. A test runner's context would move the game's continuations to other threads.
        SynchronizationContext.SetSynchronizationContext(null);
        StartGame();
        Step();
    }

    /// <summary>The exceptions logged since the last call. Taken, they fail nothing.</summary>
    public List<string> TakeExceptions()
    {
        List<string> taken = [];
        while (_exceptions.TryDequeue(out var exception))
            taken.Add(exception);
        return taken;
    }

    /// <summary>Closes the game as a player would.</summary>
    public void Quit()
    {
        if (_hasQuit)
            return;
        _hasQuit = true;
        _window?.Dispose();
        _launch.Dispose();
        Log.Written -= Remember;
        ThrowIfGameThrew();
    }

    public virtual void Dispose()
    {
        Quit();
        GC.SuppressFinalize(this);
    }

    protected virtual void StartGame() => _launch.StartGame();

    private void Remember(LogEntry entry)
    {
        _logged.Enqueue(entry);
        if (entry.Level == LogLevel.Exception)
            _exceptions.Enqueue(entry.Message);
    }

    private void ThrowIfGameThrew()
    {
        if (!_exceptions.IsEmpty)
            throw new PlaytestException($"The game threw an exception:\n{string.Join('\n', TakeExceptions().Distinct())}");
    }
}
