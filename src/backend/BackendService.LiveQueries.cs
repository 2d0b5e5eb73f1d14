namespace Marrowfen.Backend;

/// <summary>Live queries, whose first results are made beside the writer as any read is.</summary>
public sealed partial class BackendService
{
    /// <summary>Opens a live query. Its first result, or its refusal, is delivered inside the call.</summary>
    public IDisposable Listen(BackendRequest request, Action<string> onResult, Action<BackendException> onRefused)
    {
        LiveQuery? live = null;
        try
        {
            live = Open(request, onResult, onRefused).Live;
        }
        catch (Exception error)
        {
            onRefused(ToRefusal(error));
        }
        return new Registration(() => Close(live));
    }

    /// <summary>
    /// Opens a live query for a server, which has many readers and some of them slow. Its first result is made inside the call; the
    /// others only when the feed is asked for them. All of them are made beside the writer rather than in its turn.
    /// </summary>
    public LiveFeed Follow(BackendRequest request)
    {
        try
        {
            var (live, first) = Open(request);
            return new LiveFeed(live, first, reader, new Registration(() => Close(live)));
        }
        catch (Exception error)
        {
            throw ToRefusal(error);
        }
    }

    /// <summary>The bytes of the results that followed live queries hold now, made and not yet written out.</summary>
    internal long LiveResultsHeld => reader.HeldBytes;

    /// <summary>How many times an open live query was tested against a write's change, which is what the writes paid for them.</summary>
    internal long LiveQueriesTested => modules.LiveQueries.Tested;

    private (LiveQuery Live, string First) Open(
        BackendRequest request, Action<string>? onResult = null, Action<BackendException>? onRefused = null)
    {
        var query = Query.From(Router.ReadBody(request));
        var announced = modules.LiveQueries.Announced;
        var (live, first) = Read(reading =>
        {
            var live = new LiveQuery(reading.Modules.Tokens.Authenticate(request.IdToken), request.CallerAddress, query, onResult, onRefused);
            return (live, reading.Modules.LiveQueries.First(live));
        });
        if (!live.IsTold)
        {
            modules.LiveQueries.TryOpen(live, first, announced);
            return (live, first.Result);
        }

        // A listener is told in the writer's turn, as it is of every change, so that its callbacks come one at a time and in order.
        // When a write came between, its first result is made again there.
        lock (gate)
        {
            if (disposed)
                throw BackendException.Unreachable();
            return modules.LiveQueries.TryOpen(live, first, announced) ? (live, first.Result) : (live, modules.LiveQueries.Open(live));
        }
    }

    private void Close(LiveQuery? live)
    {
        if (live is null)
            return;

        // A listener closed while a write tells its listeners is told nothing after the close.
        if (live.IsTold)
        {
            lock (gate)
                modules.LiveQueries.Close(live);
        }
        else
            modules.LiveQueries.Close(live);
    }
}
