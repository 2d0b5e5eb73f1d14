using System.Text;

namespace Marrowfen.Engine;

/// <summary>
/// Copies the log to a file, beginning with what was logged before it opened. A full file becomes the previous one, so the log never takes
/// more than twice the limit.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "log.txt";
    private const int DefaultLimit = 1 << 20;

    private readonly Lock _gate = new();
    private readonly TimeProvider _clock = Clock.Provider;
    private readonly string _path;
    private readonly int _limit;
    private FileStream? _stream;
    private bool _mayBeCut;

    public LogFile(string path, int limitInBytes = DefaultLimit)
    {
        (_path, _limit) = (path, limitInBytes);
        Log.OpenFile(Append);
    }

    public void Dispose()
    {
        Log.CloseFile(Append);
        lock (_gate)
            Close();
    }

    private void Append(LogEntry entry)
    {
        var line = Encoding.UTF8.GetBytes($"{_clock.GetUtcNow():u} {entry.Level}: {entry.Message}\n");
        var length = Math.Min(line.Length, _limit);
        lock (_gate)
        {
            try
            {
                if (Open().Length + length > _limit)
                    StartNewFile();
                EndCutLine();
                Open().Write(line, 0, length);
            }
            catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
            {
                // There is nowhere left to report this. The next line tries again, on a line of its own.
                Close();
                _mayBeCut = true;
            }
        }
    }

    // Unbuffered, so that the lines before a crash are on disk.
    private FileStream Open() => _stream ??= new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    // A full disk may have taken part of a line; the rest of it is lost, and the next line begins afresh.
    private void EndCutLine()
    {
        if (!_mayBeCut)
            return;
        if (Open().Length > 0 && LastByte() != '\n')
            Open().Write("\n"u8);
        _mayBeCut = false;
    }

    private int LastByte()
    {
        using var file = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte();
    }

    private void StartNewFile()
    {
        Close();
        File.Move(_path, Path.ChangeExtension(_path, ".previous.txt"), overwrite: true);
    }

    private void Close()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
