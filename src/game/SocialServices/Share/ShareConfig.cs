using System.Runtime.CompilerServices;

namespace SocialServices;

/// <summary>The switch of link sharing, and an aid for setting it up.</summary>
public static class ShareConfig
{
    public static bool shareEnabled;

    /// <summary>The source file of the calling code, when that file exists on this machine.</summary>
    public static string? ResolvePluginFile([CallerFilePath] string callerFile = "") => File.Exists(callerFile) ? callerFile : null;
}
