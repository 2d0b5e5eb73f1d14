using System.Net;
using System.Text;

namespace Marrowfen.Backend;

/// <summary>
/// The backend. Takes requests from any thread. Writes take turns, those that wait together in one transaction that commits before
/// their answers; reads are answered beside them, each in a read transaction that sees the last commit before it.
/// </summary>
public sealed partial class BackendService : IDisposable
{
    private readonly Lock gate = new();
    private readonly BackendOptions options;
    private readonly Database database;
    private readonly Modules modules;
    private readonly Router router;
    private readonly ReadConnections readers;
    private readonly LiveQueryReader reader;
    private readonly Checkpoints? checkpoints;
    private long minuteOfLastJobs = long.MinValue;
    private bool isCleanupDue;
    private bool disposed;

    /// <exception cref="DamagedDatabaseException">The database cannot be read, and has been left as it was.</exception>
    public BackendService(BackendOptions options)
    {
        this.options = options;
        database = new Database(options);
        modules = new Modules(options, database);
        router = new Router(options, modules);
        readers = new ReadConnections(options);
        reader = new LiveQueryReader(options, readers);
        try
        {
            checkpoints = new Checkpoints(options);
            Commit(SetUp);
        }
        catch (Exception error)
        {
            checkpoints?.Dispose();
            database.Dispose();
            if (Database.IsDamage(error) || Database.IsBlocked(error, database.Location))
                throw new DamagedDatabaseException(database.Location, error);
            throw;
        }
    }

    /// <summary>Where the request is answered, as it stands now.</summary>
    public AnswerTurn TurnOf(BackendRequest request) =>
        router.RefusesAtOnce(request) ? AnswerTurn.None : Router.OnlyReads(request) ? AnswerTurn.Reader : AnswerTurn.Writer;

    /// <summary>Whether the request waits for the writer's turn.</summary>
    public bool TakesWritersTurn(BackendRequest request) => TurnOf(request) == AnswerTurn.Writer;

    public BackendResponse Handle(BackendRequest request)
    {
        using var body = new AnswerBytes();
        var (status, date) = Answer(request, TurnOf(request), body);
        return new(status, body.ToString(), date);
    }

    /// <summary>
    /// Answers as <see cref="Handle"/> does, in the <paramref name="turn"/> that its caller found, with the body written as UTF-8
    /// into <paramref name="body"/>, so that a server sends a large answer on without ever holding it as a text.
    /// </summary>
    /// <returns>The status, and the backend's time: the "date" header's.</returns>
    public (HttpStatusCode Status, DateTimeOffset Date) Answer(BackendRequest request, AnswerTurn turn, AnswerBytes body)
    {
        try
        {
            if (turn == AnswerTurn.None)
            {
                var refusal = RefuseAtOnce(request);
                Encoding.UTF8.GetBytes(refusal.Body, body);
                return (refusal.Status, refusal.Date);
            }
            if (turn == AnswerTurn.Writer)
                ValueJson.Write(body, Write(router.Prepare(request)));
            else
            {
                // A read's answer is written within its read transaction, while what it read is counted against the answers'
                // budget, which the answer goes on holding until it is sent.
                _ = Read(reading =>
                {
                    ValueJson.Write(body, reading.Router.Answer(request));
                    reading.Database.HandOver(body);
                    return body.Length;
                });
            }
            return (HttpStatusCode.OK, options.Clock.GetUtcNow());
        }
        catch (Exception error)
        {
            return Refuse(error, body);
        }
    }

    /// <summary>
    /// Answers a request that <see cref="TurnOf"/> finds refused at once as its turn would, the faults of its body first. A flood of
    /// them comes thousands a second, so it is told without throwing, and with a text made once for them all.
    /// </summary>
    public BackendResponse RefuseAtOnce(BackendRequest request)
    {
        var now = options.Clock.GetUtcNow();
        try
        {
            _ = Router.ReadBody(request);
        }
        catch (Exception error)
        {
            return BackendResponse.Refusing(ToRefusal(error), now);
        }
        return NewAccounts.RefusalAnswer(now);
    }

    /// <summary>
    /// Answers as <see cref="Answer"/> does, holding no thread while a write waits for the writer's turn, which a server's many
    /// callers share.
    /// </summary>
    public async Task<(HttpStatusCode Status, DateTimeOffset Date)> AnswerAsync(BackendRequest request, AnswerTurn turn, AnswerBytes body)
    {
        if (turn != AnswerTurn.Writer)
            return Answer(request, turn, body);
        try
        {
            ValueJson.Write(body, await WriteAsync(router.Prepare(request)).ConfigureAwait(false));
            return (HttpStatusCode.OK, options.Clock.GetUtcNow());
        }
        catch (Exception error)
        {
            return Refuse(error, body);
        }
    }

    /// <summary>The bytes that the answers being made beside the writer hold now.</summary>
    internal long AnswersHeld => readers.HeldBytes;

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
    /// The first request of a minute does this first, and whoever runs the backend between requests, until it answers false. It
    /// closes the seasons that are over and removes a batch of what has expired, each in a transaction of its own, the batch
    /// ending early once <paramref name="giveWay"/> answers true; true when there may be more to remove.
    /// </summary>
    public bool RunDueJobs(Func<bool>? giveWay = null) => RunDueJobs(onlyAtNewMinute: false, giveWay ?? Never);

    /// <summary>
    /// Copies the log back into the file now, beside the writer, and so takes to the disk the commits that did not wait for it. A
    /// server does this after each batch of the cleanup, which writes much and waits for no disk, so that the next write's commit
    /// does not take all of it along.
    /// </summary>
    public void Checkpoint() => checkpoints?.Run();

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            checkpoints?.Dispose();
            reader.Dispose();
            readers.Dispose();
            database.Dispose();
        }
        StopTheWriter();
    }

    private void SetUp()
    {
        var isNew = database.CreateSchema();
        modules.Documents.FillPairs();
        foreach (var board in options.Boards)
        {
            modules.Documents.Set(Collections.Boards, board.Id, board.ToFields());
            modules.Seasons.StartFirst(board);
        }
        if (isNew && options.SampleData)
            new SampleData(options, modules).Fill();
    }

    private (HttpStatusCode Status, DateTimeOffset Date) Refuse(Exception error, AnswerBytes body)
    {
        body.Clear();
        var refusal = ToRefusal(error);
        ValueJson.Write(body, BackendResponse.Refusal(refusal));
        return (refusal.Status, options.Clock.GetUtcNow());
    }

    /// <summary>Commits the work as one write of its own, and announces its changes.</summary>
    private void Commit(Action work, bool flush = true)
    {
        List<(string Collection, Map Fields)> changes = [];
        InTransaction(() => changes = AsOneWrite(work), flush);
        modules.LiveQueries.Announce(changes);
    }

    private void InTransaction(Action work, bool flush = true)
    {
        try
        {
            database.InTransaction(work, flush);
        }
        finally
        {
            checkpoints?.Count(database.TakePagesWritten());
        }
    }

    // Seasons end on a whole minute, so no push can slip into one that is over. A request waits for the jobs only when it is the first
    // of a minute, which closes the seasons and removes the first batch of what has expired; the batches after it are left to whoever
    // runs the backend, between the requests, so that a long cleanup holds up no request by more than a batch that gives way to it.
    private bool RunDueJobs(bool onlyAtNewMinute, Func<bool> giveWay)
    {
        var minute = options.Clock.GetUtcNow().UtcTicks / TimeSpan.TicksPerMinute;
        if (Volatile.Read(ref minuteOfLastJobs) == minute && (onlyAtNewMinute || !Volatile.Read(ref isCleanupDue)))
            return false;
        lock (gate)
        {
            if (disposed)
                return false;
            if (minute != minuteOfLastJobs)
            {
                Commit(modules.Jobs.CloseSeasons);
                isCleanupDue = true;
                Volatile.Write(ref minuteOfLastJobs, minute);
            }
            else if (onlyAtNewMinute)
                return isCleanupDue;
            // A batch lost to a power cut is removed again, so it does not hold the writer's turn for the disk.
            if (isCleanupDue)
                Commit(() => isCleanupDue = modules.Jobs.RemoveExpired(giveWay), flush: false);
            return isCleanupDue;
        }
    }

    /// <summary>Reads on a connection beside the writer, after the jobs of a new minute.</summary>
    private T Read<T>(Func<Reading, T> work)
    {
        RunDueJobs(onlyAtNewMinute: true, Never);
        return readers.Read(work);
    }

    private static bool Never() => false;

    private BackendException ToRefusal(Exception error)
    {
        if (error is BackendException refusal)
            return refusal;
        if (error is AnswerBudgetException busy)
            return new BackendException(HttpStatusCode.ServiceUnavailable, busy.Message);
        if (Database.IsDiskFault(error))
            return BackendException.Unreachable(error);
        options.OnFault?.Invoke(error);
        return new BackendException(HttpStatusCode.InternalServerError, "The backend failed.");
    }
}
