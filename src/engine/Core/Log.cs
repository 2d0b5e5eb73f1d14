namespace Marrowfen.Engine;

/// <summary>The engine log. It may be written from any thread.</summary>
public static class Log
{
    /// <summary>What is kept for a log file that has not opened yet: the newest entries.</summary>
    private const int MostHeld = 100;

    private static readonly Lock Gate = new();
    private static readonly Queue<LogEntry> Held = [];
    private static Action<LogEntry>? _files;

    /// <summary>Raised, on the writer's thread, for every entry that passes the filter.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Entries below this level are dropped.</summary>
    public static LogLevel Level { get; set; }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    /// <summary>A failure that the code expected and handles, such as a damaged file.</summary>
    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>A failure that nothing expected. It fails the test or the playtest that causes it.</summary>
    public static void Exception(Exception exception) => Write(new LogEntry(LogLevel.Exception, exception.ToString()));

    /// <summary>
    /// Gives a file every entry from now on, after those that came while no file was open (a file read before the log opened, and
    /// set aside as damaged, is among them), so that each reaches a file once.
    /// </summary>
    internal static void OpenFile(Action<LogEntry> file)
    {
        lock (Gate)
        {
            while (Held.TryDequeue(out var entry))
                file(entry);
            _files += file;
        }
    }

    internal static void CloseFile(Action<LogEntry> file)
    {
        lock (Gate)
            _files -= file;
    }

    private static void Write(LogEntry entry)
    {
        if (entry.Level < Level)
            return;
        Written?.Invoke(entry);
        lock (Gate)
        {
            if (_files is not null)
                _files(entry);
            else if (Held.Count < MostHeld || Held.TryDequeue(out _))
                Held.Enqueue(entry);
        }
    }
}

/// <summary>How serious a log entry is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
