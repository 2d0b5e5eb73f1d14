using System.Net;

namespace Marrowfen.Backend;

/// <summary>The backend. Takes requests from any thread, one at a time, each in a transaction that commits before the answer.</summary>
public sealed class BackendService : IDisposable
{
    private readonly Lock gate = new();
    private readonly BackendOptions options;
    private readonly Database database;
    private readonly Modules modules;
    private readonly Router router;
    private readonly LiveQueryReader reader;
    private long? minuteOfLastJobs;
    private bool isCleanupDue;
    private bool disposed;

    /// <exception cref="DamagedDatabaseException">The database cannot be read, and has been left as it was.</exception>
    public BackendService(BackendOptions options)
    {
        this.options = options;
        database = new Database(options);
        modules = new Modules(options, database);
        router = new Router(options, modules);
        reader = new LiveQueryReader(options);
        try
        {
            Commit(SetUp);
        }
        catch (Exception error)
        {
            database.Dispose();
            if (Database.IsDamage(error))
                throw new DamagedDatabaseException(database.Location, error);
            throw;
        }
    }

    public BackendResponse Handle(BackendRequest request)
    {
        try
        {
            return new(HttpStatusCode.OK, ValueJson.Write(Transact(() => router.Answer(request))), options.Clock.GetUtcNow());
        }
        catch (Exception error)
        {
            return BackendResponse.Refusing(ToRefusal(error), options.Clock.GetUtcNow());
        }
    }

    /// <summary>Opens a live query. Its first result, or its refusal, is delivered inside the call.</summary>
    public IDisposable Listen(BackendRequest request, Action<string> onResult, Action<BackendException> onRefused)
    {
        LiveQuery? live = null;
        lock (gate)
        {
            try
            {
                var caller = Transact(() => modules.Tokens.Authenticate(request.IdToken));
                live = new LiveQuery(caller, request.CallerAddress, Query.From(Router.ReadBody(request)), onResult, onRefused);
                modules.LiveQueries.Open(live);
            }
            catch (Exception error)
            {
                Close(live);
                onRefused(ToRefusal(error));
            }
        }
        return new Registration(() => Close(live));
    }

    /// <summary>
    /// Opens a live query for a server, which has many readers and some of them slow. Its first result is made inside the call; the
    /// others only when the feed is asked for them, and beside the writer rather than in its turn.
    /// </summary>
    public LiveFeed Follow(BackendRequest request)
    {
        lock (gate)
        {
            LiveQuery? live = null;
            try
            {
                var caller = Transact(() => modules.Tokens.Authenticate(request.IdToken));
                live = new LiveQuery(caller, request.CallerAddress, Query.From(Router.ReadBody(request)));
                var first = modules.LiveQueries.Open(live);
                return new LiveFeed(live, first, reader, new Registration(() => Close(live)));
            }
            catch (Exception error)
            {
                Close(live);
                throw ToRefusal(error);
            }
        }
    }

    /// <summary>The bytes of the results that followed live queries hold now, made and not yet written out.</summary>
    internal long LiveResultsHeld => reader.HeldBytes;

    /// <summary>
    /// Names the device that this backend runs on, so that losing its secret does not cost it its accounts. No route leads here: only
    /// the program that holds the database, and could change it anyway, may say so.
    /// </summary>
    public void TrustHostDevice(string secret)
    {
        lock (gate)
        {
            if (!disposed)
                Commit(() => modules.SignIn.TrustHostDevice(secret));
        }
    }

    /// <summary>
    /// Every request does this first, and a server now and then, for the sake of the live queries. It closes the seasons that are
    /// over and removes a batch of what has expired, each in a transaction of its own; true when there may be more to remove.
    /// </summary>
    public bool RunDueJobs()
    {
        lock (gate)
        {
            if (disposed)
                return false;
            // Seasons end on a whole minute, so no push can slip into one that is over.
            var minute = options.Clock.GetUtcNow().UtcTicks / TimeSpan.TicksPerMinute;
            if (minute != minuteOfLastJobs)
            {
                Commit(modules.Jobs.CloseSeasons);
                (minuteOfLastJobs, isCleanupDue) = (minute, true);
            }
            if (isCleanupDue)
                Commit(() => isCleanupDue = modules.Jobs.RemoveExpired());
            return isCleanupDue;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            reader.Dispose();
            database.Dispose();
        }
    }

    private void SetUp()
    {
        var isNew = database.CreateSchema();
        foreach (var board in options.Boards)
        {
            modules.Documents.Set(Collections.Boards, board.Id, board.ToFields());
            modules.Seasons.StartFirst(board);
        }
        if (isNew && options.SampleData)
            new SampleData(options, modules).Fill();
    }

    private T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            if (disposed)
                throw BackendException.Unreachable();
            RunDueJobs();
            T result = default!;
            Commit(() => result = work());
            return result;
        }
    }

    private void Commit(Action work)
    {
        modules.Clock.BeginTransaction();
        modules.Documents.Changes.Clear();
        database.InTransaction(work);
        modules.LiveQueries.Announce([.. modules.Documents.Changes]);
    }

    private void Close(LiveQuery? live)
    {
        lock (gate)
        {
            if (live is not null)
                modules.LiveQueries.Close(live);
        }
    }

    private BackendException ToRefusal(Exception error)
    {
        if (error is BackendException refusal)
            return refusal;
        if (Database.IsDiskFault(error))
            return BackendException.Unreachable(error);
        options.OnFault?.Invoke(error);
        return new BackendException(HttpStatusCode.InternalServerError, "The backend failed.");
    }
}
