using PvkSDK.PostBidSDK.Listener;

namespace PvkSDK.PostBidSDK;

/// <summary>Carries one exchange ad's events to the main thread. Once removed, it also drops those still on their way.</summary>
internal sealed class ExchangeListener
{
    private bool _removed;

    public void Remove() => _removed = true;

    public Action Relay(Action handler) => () => Queue(handler);

    public Action<T> Relay<T>(Action<T> handler) => value => Queue(() => handler(value));

    private void Queue(Action handler) => PostBidListener.ThreadSafe.EnqueueAction!(() =>
    {
        if (!_removed)
            handler();
    });
}
