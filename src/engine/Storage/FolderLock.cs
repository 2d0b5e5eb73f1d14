namespace Marrowfen.Engine;

/// <summary>Keeps a second instance out of a data folder. The system lets go of it when the process ends, however it ends.</summary>
public sealed class FolderLock : IDisposable
{
    private const string FileName = "lock";

    // What opening a file that someone else holds gives on Linux, macOS and Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream? _file;

    private FolderLock(FileStream? file) => _file = file;

    /// <summary>Takes the folder, making it if need be. None when another instance has it.</summary>
    public static FolderLock? TryAcquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new FolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            return null;
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
        {
            // Where not even the lock can be written, two instances cannot spoil each other's files either.
            return new FolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
