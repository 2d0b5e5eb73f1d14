namespace Marrowfen.Engine;

/// <summary>
/// A folder of the player's that holds kept files. Whatever stands in its place and is no folder (a file, a link that leads nowhere)
/// would fail every save into it for good, so it is damage as a file's is: set aside under a name of its own, and the folder made anew.
/// </summary>
public static class KeptFolder
{
    /// <summary>Makes the folder when it is missing, setting aside whatever stands in its place; a disk that refuses throws.</summary>
    /// <param name="mode">Who may enter a folder that is made, where the system has such modes.</param>
    public static DirectoryInfo Create(string path, UnixFileMode? mode = null)
    {
        // A link to a folder is a folder; one that leads nowhere is a file as far as a listing goes. The data folder itself is left as
        // it is: a link there that leads nowhere may be a disk that is not mounted yet, and everything of the player's would stay
        // behind it for good once it is back. Its saves fail, and say so, until it is.
        if (!Directory.Exists(path) && File.Exists(path) && !DataFolder.IsRoot(path))
            AtomicFile.TrySetAside(path);
        return mode is { } allowed && !OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(path, allowed)
            : Directory.CreateDirectory(path);
    }
}
