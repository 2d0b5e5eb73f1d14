namespace Marrowfen.Backend.Tests;

public sealed class CheckpointTests() : BackendTest(Transport.InProcess)
{
    // Reached only by a test that fails.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// However much the writer logs, up to the most that the log holds, no commit copies it back into the file: a checkpoint on a
    /// connection of its own copies all of it, and the log begins again at the next write.
    /// </summary>
    [Fact]
    public void TheWritersCommitsLeaveTheLogToTheCheckpointsBesideIt()
    {
        using var writer = new Database(Options);
        using var checkpoints = Database.ForCheckpoints(Options);
        // What the backend logged as it set up is copied, so that the log begins again with the first write here.
        checkpoints.Checkpoint();
        var store = new DocumentStore(writer, new RequestClock(writer, Clock));
        var logged = writer.TakePagesWritten();
        for (var each = 0; logged < 3 * Checkpoints.PagesBetween; each++)
        {
            writer.InTransaction(() => store.Set("User", $"p{each}", new() { ["filler"] = new string('x', 20_000) }));
            logged += writer.TakePagesWritten();
        }

        Assert.Equal((logged, logged), checkpoints.Checkpoint());
        writer.InTransaction(() => store.Set("User", "last", new() { ["level"] = 1 }));
        Assert.Equal(writer.TakePagesWritten(), checkpoints.Checkpoint().Logged);
    }

    /// <summary>Once the writer has logged a checkpoint's worth of pages, one runs beside it by itself and copies them all.</summary>
    [Fact]
    public async Task ACheckpointBeginsBesideTheWriterOnceItHasLoggedEnough()
    {
        using var writer = new Database(Options);
        using var checkpoints = new Checkpoints(Options);
        var store = new DocumentStore(writer, new RequestClock(writer, Clock));
        var ran = checkpoints.NextRun;
        var logged = 0;
        for (var each = 0; logged < Checkpoints.PagesBetween; each++)
        {
            Assert.False(ran.IsCompleted);
            writer.InTransaction(() => store.Set("User", $"p{each}", new() { ["filler"] = new string('x', 20_000) }));
            var pages = writer.TakePagesWritten();
            logged += pages;
            checkpoints.Count(pages);
        }

        var (inLog, copied) = await ran.WaitAsync(Patience);
        Assert.InRange(inLog, logged, int.MaxValue);
        Assert.Equal(inLog, copied);
    }
}
