/// <summary>Breadcrumbs for the crash reporter. The three levels behave the same.</summary>
public static class CrashLog
{
    public static void LogI(string message) => Services.Get<ICrashReporter>().Log(message);

    public static void LogW(string message) => LogI(message);

    public static void LogE(string message) => LogI(message);

    /// <summary>Debug lines are dropped: they would crowd the useful ones out of a report.</summary>
    public static void LogDebug(string message)
    {
    }
}
