using Microsoft.Data.Sqlite;

namespace Marrowfen.Backend;

/// <summary>The SQLite file, for one thread at a time. Statements name their arguments ?1, ?2 and so on.</summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "backend.db";
    private const int SchemaVersion = 2;

    // Callers choose the shapes of their queries, so there is no natural end to the statements.
    private const int MaxPreparedStatements = 256;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    public Database(BackendOptions options)
    {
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
            RunScript("PRAGMA journal_mode = WAL; PRAGMA cache_size = -65536;");
            RunScript(options.FlushEveryCommit ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL");
        }
        catch (Exception error)
        {
            connection.Dispose();
            if (IsDamage(error))
                throw new DamagedDatabaseException(Location, error);
            throw;
        }
    }

    /// <summary>The file's full path.</summary>
    public string Location { get; }

    public static bool IsDamage(Exception error) =>
        error is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB };

    /// <summary>Whether the disk failed the database, being full or failing to write: the machine's doing and not the backend's.</summary>
    public static bool IsDiskFault(Exception error) =>
        error is IOException or SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL or SQLitePCL.raw.SQLITE_IOERR };

    /// <summary>Renames the closed database and its journals, so that the next one starts empty and nothing is thrown away.</summary>
    public static void SetAside(BackendOptions options)
    {
        foreach (var file in Directory.GetFiles(options.Folder, FileName + "*"))
            File.Move(file, Path.Combine(options.Folder, $"damaged-{Path.GetFileName(file)}"), overwrite: true);
    }

    /// <summary>Makes the tables of a new file, or adds those of later versions to an older one; false when the file was not new.</summary>
    public bool CreateSchema()
    {
        var version = Number("PRAGMA user_version");
        if (version > SchemaVersion)
            throw new InvalidDataException("The database was written by a newer version.");
        if (version == SchemaVersion)
            return false;
        string[] steps = ["schema.sql", "field-pairs.sql"];
        RunScript($"{string.Concat(steps.Skip((int)version!).Select(EmbeddedData.Read))} PRAGMA user_version = {SchemaVersion};");
        return version == 0;
    }

    /// <summary>Commits the work before it returns, or undoes all of it when it throws.</summary>
    public void InTransaction(Action work)
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            work();
            Execute("COMMIT");
        }
        finally
        {
            // After some errors, a full disk among them, SQLite has rolled back by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
        }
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
