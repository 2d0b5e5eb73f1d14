/*
 * Writes the ad layer's messages at three levels, each passed through Line, which puts a coloured
 * tag and the time of day in front.
 */
using EngineLog = Marrowfen.Engine.Log;

namespace ZEdidaruvo.Ads;

/// <summary>The ad layer's log lines.</summary>
public static class AdapterExtension
{
    public static void Log(string message) => EngineLog.Info(Line(message));

    public static void LogWarning(string message) => EngineLog.Warning(Line(message));

    public static void LogError(string message) => EngineLog.Error(Line(message));

    private static string Line(string message) => $"<color=orange>[IS Adapter]</color> [{Clock.Now:HH:mm:ss}] {message}";
}
