using System.Globalization;
using EngineLog = Marrowfen.Engine.Log;

namespace SocialServices;

/// <summary>The library's log. It writes only what the core settings allow, and nothing at all without them.</summary>
public static class Logger
{
    public static bool HasSetting => SocialServicesScriptable.I is not null;

    private static bool WritesInfo => SocialServicesScriptable.I is { EnableInfoLog: true };

    public static void Log(object? message)
    {
        if (WritesInfo)
            EngineLog.Info($"{message}");
    }

    public static void LogFormat(string format, params object?[] args)
    {
        if (WritesInfo)
            EngineLog.Info(string.Format(CultureInfo.InvariantCulture, format, args));
    }

    public static void LogWarning(object? message)
    {
        if (WritesInfo)
            EngineLog.Warning($"{message}");
    }

    public static void LogError(object? message)
    {
        if (SocialServicesScriptable.I is { EnableErrorLog: true })
            EngineLog.Error($"{message}");
    }

    /// <summary>True when a finished request succeeded; otherwise logs that it was cancelled, or what went wrong.</summary>
    internal static bool Succeeded(Task request, string operation)
    {
        if (request.IsCanceled)
            LogError($"{operation} was canceled.");
        else if (request.IsFaulted)
            LogError($"{operation} encountered an error: {request.Exception.GetBaseException().Message}");
        return request.IsCompletedSuccessfully;
    }
}
