namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The log, with the mark by which this package's lines are found.</summary>
internal static class WeeklyLog
{
    private const string Prefix = "Weekly Challenge - ";

    public static void Info(string message) => Log.Info(Prefix + message);

    public static void Warning(string message) => Log.Warning(Prefix + message);

    public static void Error(string message) => Log.Error(Prefix + message);
}
