/*
 * Checks that preferences survive quits, damaged files and disks that refuse writes. Values are
 * set through Prefs and reach the main file by an explicit save, by a pause, by a quit or by
 * themselves after a short time. Restart stands for quitting and opening the game again on the
 * same folder, and its callback can spoil the file in between.
 */
namespace Marrowfen.Engine.Tests;

public sealed class PrefsTests : RuntimeTest
{
    private string MainFile => Path.Combine(Folder, "prefs.json");

    [Fact]
    public void Values_of_every_type_outlast_a_quit_under_keys_of_any_text()
    {
        // Holds quotes, braces, a path, a line break and an emoji, and serves as both key and
        // value.
        const string OddKey = "{\"offer\": \"../ü\"}\n🎁";
        Prefs.SetInt("coins", int.MinValue);
        // Differs from the first key only in case, so it must not replace the whole number.
        Prefs.SetFloat("Coins", float.NaN);
        Prefs.SetString(OddKey, OddKey);
        // Half of a surrogate pair is not valid text in UTF-8. It must not spoil the save of the
        // other values.
        Prefs.SetString("half an emoji \ud83c", "\ud83c");
        Prefs.SetInt("gone", 1);
        Prefs.Delete("gone");
        Restart();

        Assert.Equal((int.MinValue, float.NaN, OddKey), (Prefs.GetInt("coins"), Prefs.GetFloat("Coins"), Prefs.GetString(OddKey)));
        Assert.Equal("other type", Prefs.GetString("coins", "other type"));
        Assert.False(Prefs.Has("gone"));
    }

    [Fact]
    public void A_change_reaches_the_disk_within_a_second_of_real_time_and_at_once_on_pause()
    {
        // Stopped game time proves that the delay before saving counts real time.
        Time.Scale = 0;
        Prefs.SetString("a", "first");
        Run(1);
        Assert.Contains("first", File.ReadAllText(MainFile));

        Prefs.SetString("a", "second");
        // No frame runs after this, so the pause itself must write the file.
        Runtime.Current.SetPaused(true);
        Assert.Contains("second", File.ReadAllText(MainFile));
    }

    /// <summary>
    /// Empty, a bare null, an object without its sections, JSON cut short, and a null among the
    /// strings.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"ints": {"coins": 2""")]
    [InlineData("""{"ints": {}, "floats": {}, "strings": {"name": null}}""")]
    public void A_damaged_file_is_kept_aside_each_time_and_the_last_good_copy_is_used(string damage)
    {
        for (var time = 1; time <= 2; time++)
        {
            Prefs.SetInt("coins", time * 10);
            Prefs.Save();
            // Not saved by hand, 99 is in the version that the damage overwrites. The answer
            // therefore comes from the save before it: 10 in the first round and 20 in the second.
            Prefs.SetInt("coins", 99);
            Restart(() => File.WriteAllText(MainFile, damage));
            Assert.Equal(time * 10, Prefs.GetInt("coins"));
        }

        Assert.Equal([damage, damage], Directory.GetFiles(Folder, "*.damaged-*").Select(File.ReadAllText));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_kept_aside_whole_and_the_saves_after_it_reach_the_disk()
    {
        Prefs.SetInt("coins", 10);
        Prefs.Save();
        Restart(() =>
        {
            File.Delete(MainFile);
            // The file inside lets the test see later that the folder was moved with its content.
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(MainFile).FullName, "inside"), "kept");
        });

        Assert.Equal(10, Prefs.GetInt("coins"));
        Prefs.SetInt("coins", 20);
        Assert.True(Prefs.Save());
        Restart();

        Assert.Equal(20, Prefs.GetInt("coins"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(MainFile + ".damaged-1", "inside")));
    }

    [Theory]
    [InlineData("full")]
    [InlineData("closed to new files")]
    public void A_disk_that_takes_no_writes_is_logged_loses_nothing_saved_and_is_tried_again(string disk)
    {
        Prefs.SetInt("coins", 1);
        Prefs.Save();
        var saved = File.ReadAllText(MainFile);
        // A save writes its draft here first, so blocking this path makes saves fail while the
        // main file stays whole.
        var draft = MainFile + ".tmp";
        // Whatever is written to the system's full device fails as it would on a full disk.
        Action clear = disk == "full" && File.Exists("/dev/full")
            ? File.CreateSymbolicLink(draft, "/dev/full").Delete
            : Directory.CreateDirectory(draft).Delete;

        Prefs.SetInt("coins", 4711);
        Run(2);
        // One error, and the main file still has its earlier content.
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        Assert.Equal(saved, File.ReadAllText(MainFile));

        clear();
        // Nothing is set again, so the value can reach the disk only if the failed save is
        // repeated.
        Run(10);
        Assert.Contains("4711", File.ReadAllText(MainFile));
    }
}
