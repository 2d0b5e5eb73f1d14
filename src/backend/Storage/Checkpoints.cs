namespace Marrowfen.Backend;

/// <summary>
/// Copies the write-ahead log back into the database file, on a connection and a thread of their own, so that no commit waits for
/// it, and so no write that waits for the writer's turn behind that commit. One is begun once the writer has written as many pages
/// to the log as SQLite would let it before it copied them itself, and one is run whenever asked.
/// </summary>
/// <remarks>
/// A checkpoint takes the log to the disk before it copies, and the file after: a commit that did not wait for the disk is on it
/// once a checkpoint after it has copied it.
/// </remarks>
internal sealed class Checkpoints : IDisposable
{
    /// <summary>SQLite's own, for the checkpoints that it would run in a commit.</summary>
    public const int PagesBetween = 1000;

    private readonly Lock gate = new();
    private readonly BackendOptions options;
    private readonly Database database;
    private readonly SemaphoreSlim due = new(0, 1);
    private readonly Thread thread;
    private TaskCompletionSource<(long Logged, long Copied)> nextRun = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int pagesSince;
    private bool disposed;

    public Checkpoints(BackendOptions options)
    {
        this.options = options;
        database = Database.ForCheckpoints(options);
        thread = new Thread(RunWhenDue) { IsBackground = true, Name = "Checkpoints" };
        thread.Start();
    }

    /// <summary>Ends with the next checkpoint that runs, with the pages that the log held then and how many of them were copied.</summary>
    public Task<(long Logged, long Copied)> NextRun
    {
        get
        {
            lock (gate)
                return nextRun.Task;
        }
    }

    /// <summary>Counts the pages that the writer wrote to the log, and begins a checkpoint once they are enough. The writer's alone.</summary>
    public void Count(int pages)
    {
        pagesSince += pages;
        if (pagesSince < PagesBetween)
            return;
        pagesSince = 0;
        lock (gate)
        {
            if (due.CurrentCount == 0)
                due.Release();
        }
    }

    /// <summary>Runs one on the caller's thread, after the one that runs now, if any.</summary>
    public void Run()
    {
        lock (gate)
        {
            if (disposed)
                return;
            try
            {
                var (logged, copied) = database.Checkpoint();
                var ran = nextRun;
                nextRun = new(TaskCreationOptions.RunContinuationsAsynchronously);
                ran.SetResult((logged, copied));
            }
            catch (Exception error) when (!Database.IsDiskFault(error))
            {
                // Thrown on the thread of its own, it would end the process; a disk that failed it fails the next commit too.
                options.OnFault?.Invoke(error);
            }
            catch (Exception)
            {
                // The disk's fault: the log keeps what it holds, and the next checkpoint copies it.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            if (due.CurrentCount == 0)
                due.Release();
        }
        thread.Join();
        database.Dispose();
        due.Dispose();
    }

    private void RunWhenDue()
    {
        while (true)
        {
            due.Wait();
            lock (gate)
            {
                if (disposed)
                    return;
            }
            Run();
        }
    }
}
