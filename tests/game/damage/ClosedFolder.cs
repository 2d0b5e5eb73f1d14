using System.Diagnostics;

namespace Marrowfen.Game.Tests;

/// <summary>
/// A folder in which nothing can be made, renamed or deleted, or a file that cannot be changed, as on a disk mounted read-only, until it
/// is disposed.
/// </summary>
public sealed class ClosedFolder : IDisposable
{
    // The write permissions do not bind the superuser, so for it the folder is made immutable.
    private static readonly bool IsSuperuser = Environment.UserName == "root";

    private readonly string _path;
    private readonly FileAttributes _attributes;

    public ClosedFolder(string path)
    {
        (_path, _attributes) = (path, File.GetAttributes(path));
        if (IsSuperuser)
            Run("chattr", "+i", path);
        else
            File.SetAttributes(path, _attributes | FileAttributes.ReadOnly);
    }

    public void Dispose()
    {
        if (IsSuperuser)
            Run("chattr", "-i", _path);
        else
            File.SetAttributes(_path, _attributes);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
