/*
 * Checks how an event's key-value store reaches disk and comes back. Changes gather in memory and
 * are written after a short quiet spell, on pause, on quitting or by ForceSaveToFileNow. Relaunch
 * ends the running game and runs its callback in the next, so values read there come from disk.
 * The later tests damage, block or lock the file to check retries and the fallback to the last
 * good copy.
 */
using PVKGameEvent;

namespace Marrowfen.Game.Tests.GameEvents;

public sealed class EventStoreTests : EngineTest
{
    private static GameEventPlayerPrefs Store => GameEventPlayerPrefsManager.Get(GameEventConstant.TOURNAMENT);

    private static string FilePath => GameEventPlayerPrefsManager.FilePath(Store.GameEventID);

    [Fact]
    public void A_burst_of_changes_is_written_once_it_has_ended_as_compact_ascii()
    {
        // A change on each frame keeps putting the write off, so no file exists after the loop. A
        // quiet 0.25 s then writes the last value, 59, and no earlier one.
        for (var frame = 0; frame < 60; frame++)
        {
            Store.SetInt("n", frame);
            Step();
        }

        Store.SetFloat("f", 0.1f);
        Store.SetString("s", "é\"\n");
        Assert.False(File.Exists(FilePath));

        Wait(0.25f);
        Assert.Equal("""{"n":59,"f":0.1,"s":"\u00e9\"\n"}""", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Changes_made_just_before_quitting_come_back_with_their_kinds()
    {
        // Holds a backslash sequence that must stay text and not turn into A, a control character,
        // a surrogate pair and a lone high surrogate.
        const string Awkward = "\\u0041 \b/ 😀 \ud83d";
        Step();
        Store.SetInt("int", 5);
        Store.SetFloat("float", 3.5f);
        Store.SetFloat("endless", float.PositiveInfinity);
        Store.SetString("text", Awkward);
        Store.SetString("gone", "x");
        // Setting null removes the key, which HasKey confirms after the relaunch.
        Store.SetString("gone", null);
        Store.SetDateTime("when", new DateTime(2026, 1, 2, 3, 4, 5));

        // No time passes after the changes, so quitting itself has to write them.
        Relaunch(() =>
        {
            // A stored int can be read as a float or a string, but the stored float 3.5 read as an
            // int gives the default, 7.
            Assert.Equal((5f, "5", 7), (Store.GetFloat("int"), Store.GetString("int"), Store.GetInt("float", 7)));
            Assert.Equal((3.5f, float.PositiveInfinity), (Store.GetFloat("float"), Store.GetFloat("endless")));
            Assert.Equal(Awkward, Store.GetString("text"));
            Assert.False(Store.HasKey("gone"));
            Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), Store.GetDateTime("when"));
        });
    }

    [Fact]
    public void A_change_made_by_a_later_pause_handler_is_written_before_the_game_sleeps()
    {
        Store.SetInt("early", 1);
        // Added after the store is first used, so that its pause handler makes its change late.
        var saver = Scene.Add(Node.Of<SavesOnPause>());
        Background();
        Assert.Equal("""{"early":1,"late":2}""", saver.FileWhilePaused);
    }

    [Theory]
    [InlineData("waits")]
    [InlineData("quits")]
    public void A_change_that_a_full_disk_refused_is_written_once_there_is_room_without_another_change(string player)
    {
        // A folder where the draft goes fails the write as a full disk does.
        var draft = Directory.CreateDirectory(FilePath + ".tmp");
        Store.SetInt("count", 5);
        Wait(1);
        Assert.False(File.Exists(FilePath));

        // Room returns but no value changes from here on: the store must retry by itself within
        // ten seconds, or write the pending 5 on quitting.
        draft.Delete();
        if (player == "waits")
        {
            Wait(10);
            Assert.Equal("""{"count":5}""", File.ReadAllText(FilePath));
        }
        else
        {
            Relaunch(() => Assert.Equal(5, Store.GetInt("count")));
        }
    }

    /// <summary>
    /// An object cut short, valid JSON of the wrong shape, and an empty file.
    /// </summary>
    public static TheoryData<string> Damages => ["{\"count\":4", "[4]", ""];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_with_no_copy_starts_the_event_empty_and_is_kept_aside(string contents)
    {
        AtomicFile.TryWrite(FilePath, contents);
        Assert.False(Store.HasKey("count"));

        Store.SetInt("count", 1);
        Store.ForceSaveToFileNow();
        Assert.Equal("""{"count":1}""", File.ReadAllText(FilePath));
        Assert.Equal([contents], DamagedFiles);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_the_event_goes_on_from_its_last_good_copy(string contents)
    {
        Store.SetInt("count", 2);

        Relaunch(() =>
        {
            // Overwritten after the relaunch, when the 2 has been saved and is no longer in
            // memory, so the 2 read next can come only from the copy.
            File.WriteAllText(FilePath, contents);
            Assert.Equal(2, Store.GetInt("count"));
            Store.SetInt("count", 3);
            Store.ForceSaveToFileNow();
            Assert.Equal([contents], DamagedFiles);
            Relaunch(() => Assert.Equal(3, Store.GetInt("count")));
        });
    }

    [Fact]
    public void A_file_that_the_disk_will_not_read_is_logged_and_the_event_goes_on_from_its_last_good_copy()
    {
        Store.SetInt("count", 2);

        Relaunch(() =>
        {
            // The exclusive handle makes reading fail while the contents stay intact.
            using (File.Open(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
                Assert.Equal(2, Store.GetInt("count"));
            Assert.Contains(Logged, entry => entry.Level == LogLevel.Error
                && entry.Message.StartsWith("GameEventPlayerPrefsManager: Error loading string from file: ", StringComparison.Ordinal));
        });
    }

    private static IEnumerable<string> DamagedFiles =>
        Directory.GetFiles(GameEventPlayerPrefsManager.FolderPath(), "*.damaged-*").Select(File.ReadAllText);

    private sealed class SavesOnPause : Component
    {
        public string? FileWhilePaused { get; private set; }

        protected override void OnAppPause(bool paused)
        {
            Store.SetInt("late", 2);
            // Read straight after the change, so the write must be finished by then; ??= keeps the
            // first reading if the handler runs again.
            FileWhilePaused ??= File.ReadAllText(FilePath);
        }
    }
}
