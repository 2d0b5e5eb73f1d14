using System.Runtime.InteropServices;

namespace Marrowfen.Server;

/// <summary>
/// The files that this process may open at once, connections included: past it the system refuses every new one, the database's
/// as well as a caller's.
/// </summary>
internal static class OpenFileLimit
{
    private const int LinuxOpenFiles = 7;
    private const int BsdOpenFiles = 8;

    /// <summary>The soft limit, which the runtime raises to the hard one as it starts; no limit where the system sets none.</summary>
    public static long OfThisProcess()
    {
        if (OperatingSystem.IsWindows())
            return long.MaxValue;
        var resource = OperatingSystem.IsLinux() ? LinuxOpenFiles : BsdOpenFiles;
        return GetLimit(resource, out var limit) == 0 ? (long)Math.Min(limit.Current, long.MaxValue) : long.MaxValue;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Current;
        public ulong Most;
    }

    // A plain import, as the generated kind asks for unsafe code: the struct is blittable, so nothing is marshalled.
    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);
}
