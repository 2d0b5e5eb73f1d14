using System.Buffers;
using Microsoft.Data.Sqlite;

namespace Marrowfen.Backend;

/// <summary>
/// The SQLite file, for one thread at a time. Statements name their arguments ?1, ?2 and so on. The backend writes on one
/// connection and reads on others beside it, which the file's write-ahead log allows.
/// </summary>
internal sealed partial class Database : IDisposable
{
    private const string FileName = "backend.db";
    private const int SchemaVersion = 4;

    /// <summary>The pages that the log holds before a commit copies them back into the file itself.</summary>
    public const int MostLoggedPages = 10 * Checkpoints.PagesBetween;

    // Callers choose the shapes of their queries, so there is no natural end to the statements.
    private const int MaxPreparedStatements = 256;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private readonly AnswerBudget? budget;
    private readonly bool flushesEveryCommit;
    private readonly List<byte[]> lent = [];
    private int lendings;
    private long held;

    public Database(BackendOptions options)
        : this(options, Role.Writer, budget: null)
    {
    }

    private Database(BackendOptions options, Role role, AnswerBudget? budget)
    {
        this.budget = budget;
        flushesEveryCommit = options.FlushEveryCommit;
        Directory.CreateDirectory(options.Folder);
        Location = Path.GetFullPath(Path.Combine(options.Folder, FileName));
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Location,
            ForeignKeys = true,
            Pooling = false,
        };
        connection = new SqliteConnection(source.ConnectionString);
        try
        {
            connection.Open();
            if (role == Role.Writer)
            {
                // The checkpoints copy the log back into the file beside the writer. The log begins again only at a write that finds
                // it all copied, so a writer that never pauses for them copies the rest itself, long after they would have.
                RunScript($"PRAGMA journal_mode = WAL; PRAGMA cache_size = -65536; PRAGMA wal_autocheckpoint = {MostLoggedPages};");
                RunScript(options.FlushEveryCommit ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL");
            }
            else if (role == Role.Checkpointer)
            {
                // A checkpoint waits for the disk, whether or not a commit does.
                RunScript("PRAGMA synchronous = FULL");
            }
            else
            {
                // A read that would write is a fault, and fails at once rather than in a transaction of its own beside the writer's.
                // Each keeps SQLite's own small page cache: the system's file cache serves them all.
                RunScript("PRAGMA query_only = ON");
            }
        }
        catch (Exception error)
        {
            connection.Dispose();
            if (IsDamage(error) || IsBlocked(error, Location))
                throw new DamagedDatabaseException(Location, error);
            throw;
        }
    }

    /// <summary>A connection that reads and never writes, whose answers hold the <paramref name="budget"/>'s bytes.</summary>
    /// <remarks>The file is the writer's: it is opened first, and has made the tables and the write-ahead log.</remarks>
    public static Database ForReading(BackendOptions options, AnswerBudget budget) => new(options, Role.Reader, budget);

    /// <summary>A connection that only copies the write-ahead log back into the file, beside the writer and its readers.</summary>
    /// <remarks>The file is the writer's, as for <see cref="ForReading"/>.</remarks>
    public static Database ForCheckpoints(BackendOptions options) => new(options, Role.Checkpointer, budget: null);

    /// <summary>The file's full path.</summary>
    public string Location { get; }

    public static bool IsDamage(Exception error) =>
        error is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB };

    /// <summary>
    /// Whether the disk failed the database, being full, failing to write, or refusing to open it or to change it (a read-only folder or
    /// file, too many files open): the machine's doing and not the backend's, and one that may pass.
    /// </summary>
    public static bool IsDiskFault(Exception error) => error is IOException
        or SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL or SQLitePCL.raw.SQLITE_IOERR or SQLitePCL.raw.SQLITE_CANTOPEN }
        or SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_READONLY };

    /// <summary>Makes the tables of a new file, or adds those of later versions to an older one; false when the file was not new.</summary>
    public bool CreateSchema()
    {
        var version = Number("PRAGMA user_version");
        if (version > SchemaVersion)
            throw new InvalidDataException("The database was written by a newer version.");
        if (version == SchemaVersion)
            return false;
        string[] steps = ["schema.sql", "field-pairs.sql", "long-keys.sql", "removed-accounts.sql"];
        RunScript($"{string.Concat(steps.Skip((int)version!).Select(EmbeddedData.Read))} PRAGMA user_version = {SchemaVersion};");
        return version == 0;
    }

    /// <summary>Commits the work before it returns, or undoes all of it when it throws.</summary>
    /// <param name="flush">
    /// Waits for the disk, if the database flushes every commit. Work that may be lost to a power cut, as it would be done again, need
    /// not: the next checkpoint, or the next commit that flushes, takes it to the disk, as the log is written in order.
    /// </param>
    public void InTransaction(Action work, bool flush = true)
    {
        var unflushed = flushesEveryCommit && !flush;
        if (unflushed)
            RunScript("PRAGMA synchronous = NORMAL");
        Execute("BEGIN IMMEDIATE");
        try
        {
            work();
            Execute("COMMIT");
        }
        finally
        {
            // After some errors, a full disk among them, SQLite has rolled back by itself.
            if (IsInTransaction)
                Execute("ROLLBACK");
            if (unflushed)
                RunScript("PRAGMA synchronous = FULL");
        }
    }

    /// <summary>
    /// Runs the work inside a savepoint of the transaction in hand (<see cref="InTransaction"/>), so that what it did is undone alone
    /// when it throws, and the transaction goes on without it.
    /// </summary>
    /// <returns>What the work threw, once all it did is undone; null when it threw nothing.</returns>
    /// <exception cref="Exception">
    /// What the work threw, when SQLite undid the whole transaction by itself (after a full disk, among others): nothing done in it
    /// since it began is left.
    /// </exception>
    public Exception? InSavepoint(Action work)
    {
        Execute("SAVEPOINT one_write");
        try
        {
            work();
            Execute("RELEASE one_write");
            return null;
        }
        catch (Exception error) when (IsInTransaction)
        {
            Execute("ROLLBACK TO one_write");
            Execute("RELEASE one_write");
            return error;
        }
    }

    private bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>
    /// Sees the file as the last commit before it left it, whatever is committed while it reads. What it reads may be lent to it
    /// (<see cref="Lend"/>), as an answer is made within it.
    /// </summary>
    public T InReadTransaction<T>(Func<T> work)
    {
        Execute("BEGIN");
        try
        {
            return Lending(work);
        }
        finally
        {
            budget?.Return(held);
            held = 0;
            if (IsInTransaction)
                Execute("ROLLBACK");
        }
    }

    /// <summary>Runs the work, and takes back the buffers lent to it (<see cref="Lend"/>) once it and any work around it are done.</summary>
    public T Lending<T>(Func<T> work)
    {
        lendings++;
        try
        {
            return work();
        }
        finally
        {
            if (--lendings == 0)
            {
                lent.ForEach(buffer => ArrayPool<byte>.Shared.Return(buffer));
                lent.Clear();
            }
        }
    }

    /// <summary>A buffer of at least <paramref name="length"/> bytes, borrowed for as long as the work in <see cref="Lending"/> runs.</summary>
    public byte[] Lend(int length)
    {
        if (lendings == 0)
            throw new InvalidOperationException("Buffers are lent only to work that gives them back.");
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        lent.Add(buffer);
        return buffer;
    }

    /// <summary>Counts text that the answer in hand has read against the budget of a reading connection.</summary>
    /// <exception cref="AnswerBudgetException">The budget has no room for it.</exception>
    public void Hold(long characters)
    {
        if (budget is null)
            return;
        budget.Take(held, characters * 2);
        held += characters * 2;
    }

    /// <summary>
    /// Hands what the answer in hand holds of the budget to its bytes, which hold it past the read transaction until they are sent or
    /// dropped.
    /// </summary>
    public void HandOver(AnswerBytes answer)
    {
        if (budget is null)
            return;
        answer.Hold(budget, held);
        held = 0;
    }

    /// <summary>
    /// Copies what the log holds back into the file, as far as the readers let it, waiting for no reader and no writer; answers the
    /// pages that the log holds and how many of them are in the file now.
    /// </summary>
    public (long Logged, long Copied) Checkpoint() =>
        Rows("PRAGMA wal_checkpoint(PASSIVE)", row => (row.GetInt64(1), row.GetInt64(2)))[0];

    /// <summary>The pages that this connection has written to the log since it was last asked.</summary>
    public int TakePagesWritten()
    {
        SQLitePCL.raw.sqlite3_db_status(connection.Handle, SQLitePCL.raw.SQLITE_DBSTATUS_CACHE_WRITE, out var written, out _, 1);
        return written;
    }

    /// <summary>The pages that this connection has looked at, in its cache or in the file, since it was last asked.</summary>
    public int TakePagesRead()
    {
        SQLitePCL.raw.sqlite3_db_status(connection.Handle, SQLitePCL.raw.SQLITE_DBSTATUS_CACHE_HIT, out var hits, out _, 1);
        SQLitePCL.raw.sqlite3_db_status(connection.Handle, SQLitePCL.raw.SQLITE_DBSTATUS_CACHE_MISS, out var misses, out _, 1);
        return hits + misses;
    }

    /// <summary>Answers how many rows were changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> arguments) => Prepare(sql, arguments).ExecuteNonQuery();

    public long? Number(string sql, params ReadOnlySpan<object?> arguments) => Prepare(sql, arguments).ExecuteScalar() as long?;

    public string? Text(string sql, params ReadOnlySpan<object?> arguments) => Prepare(sql, arguments).ExecuteScalar() as string;

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        using var reader = Prepare(sql, arguments).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose() => connection.Dispose();

    private enum Role
    {
        Writer,
        Reader,
        Checkpointer,
    }

    private void RunScript(string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object?> arguments)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            if (prepared.Count == MaxPreparedStatements)
                ForgetStatements();
            prepared[sql] = command = new SqliteCommand(sql, connection);
            for (var number = 1; number <= arguments.Length; number++)
                command.Parameters.Add(new SqliteParameter { ParameterName = $"?{number}" });
        }

        for (var index = 0; index < arguments.Length; index++)
            command.Parameters[index].Value = arguments[index] is DateTimeOffset time ? time.UtcTicks : arguments[index] ?? DBNull.Value;
        return command;
    }

    private void ForgetStatements()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        prepared.Clear();
    }
}
