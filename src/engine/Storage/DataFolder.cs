namespace Marrowfen.Engine;

/// <summary>The folder that holds everything of the player's.</summary>
public static class DataFolder
{
    public static string Root => Path.GetFullPath(Runtime.Current.Options.DataFolder);

    /// <summary>Whether the path is the folder itself; false where no game runs.</summary>
    public static bool IsRoot(string path) =>
        Runtime.IsRunning && Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) == Path.TrimEndingDirectorySeparator(Root);

    /// <summary>The full path of a file inside the folder. A name that leads out of it is refused.</summary>
    public static string PathOf(string name)
    {
        var root = Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(name, root);
        return path.StartsWith(root, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"\"{name}\" lies outside the data folder.", nameof(name));
    }
}
