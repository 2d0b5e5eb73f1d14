/*
 * Checks what guards the data folder on disk: the lock, the limits on names, the safe writing of
 * files and the log file. The tests create real links, folders and device files inside the
 * temporary folder from the base class, then look at what is left there. AtomicFile reports a
 * failed write by returning false, so results and remaining files are checked together. A LogFile
 * takes in what is logged between its creation and its disposal, as well as earlier entries not
 * yet written.
 */
namespace Marrowfen.Engine.Tests;

public sealed class DataFolderTests : RuntimeTest
{
    [Fact]
    public void One_instance_at_a_time_has_the_folder()
    {
        using (var first = FolderLock.TryAcquire(Folder))
        {
            Assert.NotNull(first);
            // Even the process that holds the lock is refused a second one, with null and not an
            // exception. Leaving the block releases it.
            Assert.Null(FolderLock.TryAcquire(Folder));
        }

        using var next = FolderLock.TryAcquire(Folder);
        Assert.NotNull(next);
    }

    /// <summary>
    /// A step up at the start, a step up hidden behind a subfolder, and an absolute path.
    /// </summary>
    [Theory]
    [InlineData("../neighbour")]
    [InlineData("events/../../neighbour")]
    [InlineData("/etc/passwd")]
    public void A_name_cannot_lead_out_of_the_folder(string name) => Assert.Throws<ArgumentException>(() => DataFolder.PathOf(name));

    // A folder inside it that leads nowhere would fail every save into it for good; the folder itself may be a disk not mounted yet.
    [Fact]
    public void A_link_that_leads_nowhere_is_set_aside_as_a_kept_folder_inside_it_but_never_as_the_folder_itself()
    {
        // The target is never created, so the link leads nowhere.
        File.CreateSymbolicLink(Path.Combine(Folder, "events"), Path.Combine(Folder, "gone"));
        Assert.True(AtomicFile.TryWrite(DataFolder.PathOf("events/weekly.json"), "{}"));
        // The link itself was renamed, still pointing at its old target, and a real folder took
        // its place for the write.
        Assert.Equal(Path.Combine(Folder, "gone"), new FileInfo(Path.Combine(Folder, "events.damaged-1")).LinkTarget);

        var mounted = Folder + "-disk";
        Directory.Move(Folder, mounted);
        // The folder now is a link to nothing, as when its disk is missing. The write must fail
        // and leave that link alone.
        File.CreateSymbolicLink(Folder, Folder + "-unmounted");
        try
        {
            Assert.False(AtomicFile.TryWrite(DataFolder.PathOf("prefs.json"), "{}"));
            Assert.Equal(Folder + "-unmounted", new FileInfo(Folder).LinkTarget);
            Assert.False(Path.Exists(Folder + ".damaged-1"));
        }
        finally
        {
            // The real folder has to be back in place, because the base class deletes it when the
            // test ends.
            File.Delete(Folder);
            Directory.Move(mounted, Folder);
        }
    }

    [Fact]
    public void The_log_keeps_its_newest_lines_within_twice_its_limit()
    {
        using (new LogFile(DataFolder.PathOf(LogFile.Name), limitInBytes: 500))
        {
            // This one line is four times the limit on its own, so the log must cope with it
            // before the short ones arrive.
            Log.Info(new string('x', 2000));
            for (var line = 1; line <= 100; line++)
                Log.Info($"line {line}");
        }

        // The sum covers the files in the folder together, so whatever the log keeps beside its
        // current file counts too.
        Assert.InRange(new DirectoryInfo(Folder).GetFiles().Sum(file => file.Length), 500, 1000);
        Assert.EndsWith("line 100\n", File.ReadAllText(DataFolder.PathOf(LogFile.Name)));
    }

    [Fact]
    public void A_line_that_a_full_disk_cut_short_is_not_joined_by_the_next_once_there_is_room()
    {
        var path = DataFolder.PathOf(LogFile.Name);
        // The system's full device refuses every write, as a full disk would.
        var full = File.CreateSymbolicLink(path, "/dev/full");
        using (new LogFile(path))
        {
            Log.Info("lost to the full disk");
            // Deletes only the link. The partial line written next has no line break, as if the
            // disk had filled up in the middle of it.
            full.Delete();
            File.WriteAllText(path, "what the disk took of a li");
            Log.Info("once there is room");
            Log.Info("and after");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal("what the disk took of a li", lines[0]);
        Assert.EndsWith("Info: once there is room", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("Info: and after", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void What_is_logged_before_the_log_file_opens_is_written_to_it_once_it_does_and_only_once()
    {
        var damaged = DataFolder.PathOf("progress");
        File.WriteAllText(damaged, "unreadable");
        // Logs an error while no log file is open yet.
        AtomicFile.TrySetAside(damaged);

        using (new LogFile(DataFolder.PathOf(LogFile.Name)))
            Log.Info("open");
        using (new LogFile(DataFolder.PathOf(LogFile.Name)))
            Log.Info("open again");

        var lines = File.ReadAllLines(DataFolder.PathOf(LogFile.Name));
        // Exactly one such line after two openings: the first wrote the earlier entry, and the
        // second did not repeat it.
        Assert.Single(lines, line => line.EndsWith("Error: progress is damaged; it was kept as progress.damaged-1.", StringComparison.Ordinal));
        Assert.EndsWith("open again", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_that_fails_leaves_the_old_file_and_no_draft_behind()
    {
        // A folder where the file should be makes the last step of the save fail, after its draft is written.
        var path = DataFolder.PathOf("blocked");
        Directory.CreateDirectory(path);

        Assert.False(AtomicFile.TryWrite(path, "new"));

        Assert.True(Directory.Exists(path));
        Assert.False(File.Exists(path + ".tmp"));
        // The failure is logged as an error, a level the base class lets pass.
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
    }
}
