namespace Marrowfen.Engine;

/// <summary>The engine log. It may be written from any thread.</summary>
public static class Log
{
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

    private static void Write(LogEntry entry)
    {
        if (entry.Level >= Level)
            Written?.Invoke(entry);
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
