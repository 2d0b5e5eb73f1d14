/*
 * Puts a coloured tag and the time before each message and hands it to the engine's log at the
 * chosen level. The alias keeps the engine's Log apart from the method of that name here.
 */
using EngineLog = Marrowfen.Engine.Log;

namespace PvkSDK.PostBidSDK;

/// <summary>The post-bid SDK's log lines and clock.</summary>
public static class Utilities
{
    public static void Log(string message) => EngineLog.Info(Line(message));

    public static void LogWarning(string message) => EngineLog.Warning(Line(message));

    public static void LogError(string message) => EngineLog.Error(Line(message));

    public static DateTime GetCurrentTime() => Clock.Now;

    /// <summary>
    /// Entries a=1 and b=2 give "{a=1,b=2}"; an empty map gives "{}".
    /// </summary>
    public static string ToDebugString<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> map) =>
        "{" + string.Join(",", map.Select(entry => $"{entry.Key}={entry.Value}")) + "}";

    private static string Line(string message) => $"<color=cyan>[PostBidSDK]</color> [{GetCurrentTime():HH:mm:ss}] {message}";
}
