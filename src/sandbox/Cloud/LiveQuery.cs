using Marrowfen.Backend;

namespace Marrowfen.Sandbox;

/// <summary>Brings a live query's results into the frame. While the device is offline it waits, and nothing is lost.</summary>
internal sealed class LiveQuery : IDisposable
{
    private readonly BackendLink _link;
    private readonly DocumentQuery _query;
    private readonly Action<DocumentSnapshot[]> _onResult;
    private readonly CancellationTokenSource _stop = new();
    private int _received;
    private int _delivered;

    public LiveQuery(BackendLink link, DocumentQuery query, Action<DocumentSnapshot[]> onResult)
    {
        (_link, _query, _onResult) = (link, query, onResult);
        WhenOnline(() => _link.Ask(new CloudRequest("listen", query.Collection), Open));
    }

    public void Dispose() => _stop.Cancel();

    private Task Open(BackendClient client)
    {
        var registration = client.Listen(
            BackendValues.ToBackend(_query),
            Receive,
            refusal => Log.Info($"The live query on {_query.Collection} ended: {refusal.Message}"));
        _stop.Token.Register(registration.Dispose);
        return client.Idle;
    }

    private void Receive(List<Document> documents)
    {
        var number = ++_received;
        _link.Replies.Post(() => WhenOnline(() =>
        {
            // A result that waited for the network may have been overtaken by a newer one.
            if (number < _delivered)
                return;
            _delivered = number;
            _onResult(BackendValues.Snapshots(_query.Collection, documents));
        }));
    }

    private void WhenOnline(Action step)
    {
        if (_stop.IsCancellationRequested)
            return;

        if (Device.IsOnline)
            step();
        else
            _link.Replies.Post(() => WhenOnline(step));
    }
}
