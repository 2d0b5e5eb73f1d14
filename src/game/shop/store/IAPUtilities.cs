namespace PavokiLibs;

/// <summary>The store library's log.</summary>
public static class IAPUtilities
{
    public static void DebugLog(object? message)
    {
        if (IAPConstant.ENABLE_DEBUG == IAPConstant.DebugType.Enable)
            Log.Info($"IAP - {message}");
    }
}

/// <summary>The store library's switches.</summary>
public static class IAPConstant
{
    public static DebugType ENABLE_DEBUG;

    /// <summary>Whether the library writes to the log.</summary>
    public enum DebugType
    {
        Enable,
        Disable,
    }
}
