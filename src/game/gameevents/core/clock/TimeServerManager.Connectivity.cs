/*
 * Polls the device's reachability about once a second and reports a change. Update compares each
 * reading with the last; when they differ, listeners with dead owners are dropped, the others are
 * called, and _onConnectivityChanged follows. Adding or removing a listener goes through
 * CreateOneIfNeeded, so either call creates a manager if there is none.
 */
namespace TimeServer;

/// <summary>Hears that reachability has changed; it asks <see cref="TimeServerManager.CheckInternetConnection"/> for the state.</summary>
public delegate void TimeServerCallback();

/// <summary>A callback that lasts as long as its owner.</summary>
public sealed record TimeServerConnectivityListener(Element? Ownner, TimeServerCallback Action);

// Watching the device's reachability.
public sealed partial class TimeServerManager
{
    private const float PollSeconds = 1;

    /// <summary>Raised after the listeners.</summary>
    public Action? _onConnectivityChanged;

    private readonly List<TimeServerConnectivityListener> _connectivityChangedListeners = [];
    /// <summary>
    /// Null until the first reading, which has nothing to be compared with and so raises no call.
    /// </summary>
    private bool? _theLastConnectionStatus;
    private float currentTime;

    public static bool CheckInternetConnection() => Device.IsOnline;

    public static void AddListenerOnConnectivityChanged(Element owner, TimeServerCallback callback) =>
        CreateOneIfNeeded()._connectivityChangedListeners.Add(new(owner, callback));

    public static void RemoveListenerOnConnectivityChanged(Element owner) =>
        CreateOneIfNeeded()._connectivityChangedListeners.RemoveAll(listener => listener.Ownner == owner);

    protected override void Update()
    {
        // The first Update reads at once. After that, frames of 0.4 seconds add up to 0.4, 0.8 and
        // 1.2, and the third one polls.
        if (_theLastConnectionStatus != null && (currentTime += Time.Delta) < PollSeconds)
            return;

        var before = _theLastConnectionStatus;
        _theLastConnectionStatus = CheckInternetConnection();
        currentTime = 0;
        if (before != null && before != _theLastConnectionStatus)
            CallAllConnectivityChangedListeners();
    }

    private void CallAllConnectivityChangedListeners()
    {
        _connectivityChangedListeners.RemoveAll(listener => !listener.Ownner.IsAlive());
        // Walks a copy, so that a callback may add or remove listeners meanwhile.
        foreach (var listener in _connectivityChangedListeners.ToList())
            Guard.Run(listener.Action.Invoke);
        _onConnectivityChanged?.Invoke();
    }
}
