namespace Marrowfen.Engine;

/// <summary>
/// A file of the player's and its last good copy beside it (".bak"). A save keeps the contents that it replaces as the copy, or its own
/// when there were none; a load falls back on the copy. A file that cannot be read is set aside and never overwritten, and whichever of
/// the two is missing is written again from the other, so that one damage never costs the contents.
/// </summary>
/// <param name="read">The contents, or none when they are damaged.</param>
/// <param name="readFault">Told when the disk refuses to read the file or its copy.</param>
/// <param name="backupPath">Where the copy lies, when it is not beside the file under ".bak".</param>
public sealed class KeptFile<T>(string path, Func<byte[], T?> read, Action<Exception>? readFault = null, string? backupPath = null)
    where T : class
{
    private readonly string _backupPath = backupPath ?? path + ".bak";
    private readonly List<string> _damaged = [];

    /// <summary>The contents of the file, else of its copy; none when neither can be read.</summary>
    public T? Load()
    {
        var (main, backup) = (Read(path), Read(_backupPath));
        TrySetDamagedAside();
        if ((main ?? backup) is not { } whole)
            return null;
        foreach (var file in new[] { path, _backupPath }.Where(file => !File.Exists(file)))
            AtomicFile.TryWrite(file, whole.Bytes);
        return whole.Value;
    }

    /// <summary>Replaces the file, or logs why it could not and answers false; a damaged file that is still in the way is never replaced.</summary>
    public bool TrySave(ReadOnlySpan<byte> contents) =>
        TrySetDamagedAside()
        && AtomicFile.TryWrite(path, contents, _backupPath)
        && (File.Exists(_backupPath) || AtomicFile.TryWrite(_backupPath, contents));

    /// <summary>Deletes the file and its copy; a disk that refuses throws.</summary>
    public void Delete()
    {
        File.Delete(path);
        File.Delete(_backupPath);
    }

    private bool TrySetDamagedAside()
    {
        _damaged.RemoveAll(AtomicFile.TrySetAside);
        return _damaged.Count == 0;
    }

    private (T Value, byte[] Bytes)? Read(string file)
    {
        // A folder in the file's place would fail every save, so it is damage like any other and not a file that is missing.
        if (Directory.Exists(file))
        {
            _damaged.Add(file);
            return null;
        }

        if (!File.Exists(file))
            return null;
        try
        {
            var bytes = File.ReadAllBytes(file);
            if (read(bytes) is { } value)
                return (value, bytes);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
        {
            readFault?.Invoke(exception);
        }

        _damaged.Add(file);
        return null;
    }
}
