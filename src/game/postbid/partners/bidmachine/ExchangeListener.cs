using PvkSDK.PostBidSDK.Listener;

namespace PvkSDK.PostBidSDK;

/// <summary>Carries the events of an exchange ad from the SDK's thread to a handler on the main thread.</summary>
internal abstract class ExchangeListener
{
    private int _removals;

    /// <summary>Stops hearing the ads listened to so far, also their events that are still on the way.</summary>
    public void Remove() => _removals++;

    protected Action Relay(Action handler)
    {
        var removals = _removals;
        return () => Queue(removals, handler);
    }

    protected Action<T> Relay<T>(Action<T> handler)
    {
        var removals = _removals;
        return value => Queue(removals, () => handler(value));
    }

    private void Queue(int removals, Action handler) => PostBidListener.ThreadSafe.EnqueueAction!(() =>
    {
        if (removals == _removals)
            handler();
    });
}
