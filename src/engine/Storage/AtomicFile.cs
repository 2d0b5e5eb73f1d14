using System.Text;

namespace Marrowfen.Engine;

/// <summary>The one way to replace a file of the player's: whatever goes wrong, the file holds its old or its new contents whole.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file, or logs why it could not (a full or read-only disk) and answers false.</summary>
    /// <param name="backupPath">Where the old contents go, when they are to be kept.</param>
    public static bool TryWrite(string path, ReadOnlySpan<byte> contents, string? backupPath = null)
    {
        var draft = path + ".tmp";
        try
        {
            KeptFolder.Create(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = File.Create(draft))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            if (backupPath is not null && File.Exists(path))
                File.Replace(draft, path, backupPath);
            else
                File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            Log.Error($"Could not save {Path.GetFileName(path)}: {exception.Message}");
            TryDelete(draft);
            return false;
        }
    }

    /// <summary>Replaces the file with UTF-8 text, or logs why it could not and answers false.</summary>
    public static bool TryWrite(string path, string text, string? backupPath = null) =>
        TryWrite(path, Encoding.UTF8.GetBytes(text), backupPath);

    /// <summary>
    /// Moves a file that cannot be read, or a folder that stands in its place, out of the way under a name of its own, so that nothing
    /// overwrites it.
    /// </summary>
    public static bool TrySetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));
        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            Log.Error($"{Path.GetFileName(path)} is damaged; it was kept as {Path.GetFileName(aside)}.");
            return true;
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            Log.Error($"{Path.GetFileName(path)} is damaged and could not be set aside: {exception.Message}");
            return false;
        }
    }

    // A draft left behind would only take space on a disk that is likely full already.
    private static void TryDelete(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
        }
    }

    /// <summary>Whether the exception is the disk's doing and not the program's.</summary>
    public static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
