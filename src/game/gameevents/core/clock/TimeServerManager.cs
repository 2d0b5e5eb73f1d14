namespace TimeServer;

/// <summary>The trusted clock: the network's time, fetched once a launch and advanced by real time, whatever the device says.</summary>
public sealed partial class TimeServerManager : Component
{
    private static readonly Wait WaitFor30Seconds = Wait.Seconds(30);

    private readonly string[] _serverUrls = ServerUrls();
    private List<TimeServer> _timeServers = [];
    private DateTime _currentDateTime;
    private double _offsetTime;
    private int _serverIndex;
    private bool _initialized;

    /// <summary>The three servers asked, in turn; the game names them when it installs the framework.</summary>
    public static Func<string[]> ServerUrls { get; set; } = () => [];

    public static TimeServerManager? I => SceneInstance<TimeServerManager>.Cached;

    /// <summary>Local wall-clock time; the minimum date-time until <see cref="CheckInitialized"/> is true.</summary>
    public static DateTime CurrentDateTime => CreateOneIfNeeded().ServerDateTime;

    private DateTime ServerDateTime => _initialized ? _currentDateTime.AddSeconds(Time.RealTime - _offsetTime) : DateTime.MinValue;

    public static bool CheckInitialized() => CreateOneIfNeeded().Initialized();

    /// <summary>Calls back with true once the time is known, or with false after so many seconds.</summary>
    public static void WaitUntilInitialized(Action<bool>? callback, float timeOut) =>
        CreateOneIfNeeded()._WaitUntilInitialized(callback, timeOut);

    public static TimeServerManager CreateOneIfNeeded()
    {
        if (I is { } existing)
            return existing;

        Log.Error("TimeServerManager is not found in the hierarchy. We will create a new one, but this may cause some errors. "
            + "You need to add TimeServerManager to the splashScene to make sure everything is ok when starting");
        return Scene.Add(Node.Of<TimeServerManager>());
    }

    public bool Initialized() => _initialized;

    public void _WaitUntilInitialized(Action<bool>? callback, float timeOut) => Run(CheckTimeServer(callback, timeOut));

    protected override void Awake()
    {
        SceneInstance<TimeServerManager>.Cached = this;
        Scene.Keep(this);
        _timeServers = [new GoogleServer(_serverUrls[0]), new MicrosoftServer(_serverUrls[1]), new AmazonServer(_serverUrls[2])];
        Run(CRRequestTimeServer());
    }

    private IEnumerator<Wait> CRRequestTimeServer()
    {
        while (true)
        {
            while (!CheckInternetConnection())
            {
                Log.Warning("TimeServer - No internet. Try again after 30s");
                yield return WaitFor30Seconds;
            }

            Log.Warning("TimeServer - Send Request");
            var server = _timeServers[_serverIndex];
            var request = Services.Get<IHttp>().Get(server.Url);
            yield return Wait.For(request);

            if (Accept(server, request.Result))
                yield break;
            yield return CountServerIndex();
        }
    }

    // An error status still carries a good date.
    private bool Accept(TimeServer server, HttpAnswer answer)
    {
        _currentDateTime = answer.IsConnectionError ? DateTime.MinValue : server.GetTime(answer);
        if (_currentDateTime == DateTime.MinValue)
        {
            Log.Warning($"TimeServer - load failed - {(answer.IsConnectionError ? "connection error" : "get time fail")}");
            return false;
        }

        Log.Warning($"TimeServer - time from <color=cyan>{server.Url}</color> is {_currentDateTime}");
        _offsetTime = Time.RealTime;
        return _initialized = true;
    }

    /// <summary>Moves on to the next source, and answers how long to wait before asking it.</summary>
    private Wait CountServerIndex()
    {
        _serverIndex = (_serverIndex + 1) % _timeServers.Count;
        if (_serverIndex > 0)
            return Wait.Frame;
        Log.Info("Wait for next time request server");
        return WaitFor30Seconds;
    }

    private IEnumerator<Wait> CheckTimeServer(Action<bool>? callback, float timeOut)
    {
        var deadline = Clock.UtcNow.AddSeconds(timeOut);
        while (!_initialized && Clock.UtcNow < deadline)
            yield return Wait.Frame;
        callback?.Invoke(_initialized);
    }
}
