using System.IO.Enumeration;
using System.Text.Json.Nodes;

namespace Marrowfen.Game.Tests;

/// <summary>A launch is dear, so each case damages everything that does not hide the damage of something else.</summary>
public sealed class DamagedDataTests(DamagedDataTests.PlayedFolder played) : IClassFixture<DamagedDataTests.PlayedFolder>
{
    public const string ShortLevels = """remote CustomLevel {"level":{"count":[4],"time":[300]}}""";
    public const string WinALevel = "play\nsolve\nwait 10";

    private const string PrefsFile = "prefs.json";

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    /// <summary>Each file that the game stores, with its spare copy, as a pattern of its path in the data folder.</summary>
    public static TheoryData<string, Damage> EachStoredFile()
    {
        string[] files =
        [
            "prefs.json*", "device-id*", "remote-activated.json", $"*{ZEdidaruvo.SaveGameManager.MANDATORY_SAVE_NAME}",
            "GameEventSystem/missionpass.json", "GameEventSystem/collectobject.json", "backend/backend.db", "credentials/*",
        ];
        var cases = new TheoryData<string, Damage>();
        foreach (var file in files)
        {
            foreach (var damage in Enum.GetValues<Damage>())
                cases.Add(file, damage);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void With_every_file_damaged_the_game_starts_afresh(Damage damage) => PlayAfter(
        folder => DamageFiles(folder, damage, _ => true),
        $"{WinALevel}\nexpect-pref level 1");

    // The others being whole, whatever they say about the damaged one must not trip the game up.
    [Theory]
    [MemberData(nameof(EachStoredFile))]
    public void With_one_file_damaged_with_its_spare_copy_a_level_can_be_won(string file, Damage damage) => PlayAfter(
        folder =>
        {
            var damaged = FilesIn(folder)
                .Where(path => FileSystemName.MatchesSimpleExpression(file, Path.GetRelativePath(folder, path))).ToList();
            Assert.NotEmpty(damaged);
            DamageFiles(folder, damage, damaged.Contains);
        },
        $"{ShortLevels}\n{WinALevel}");

    [Theory]
    [MemberData(nameof(Damages))]
    public void With_only_the_spare_copies_and_the_keys_whole_progress_is_kept(Damage damage) => PlayAfter(
        folder => DamageFiles(folder, damage, file => Path.GetExtension(file) is not (".bak" or ".xml")),
        $"{ShortLevels}\n{WinALevel}\nexpect-pref level 29");

    // A folder where a file should be is no file that is missing: every save to its place would fail.
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("GameEventSystem/collectobject.json")]
    [InlineData("backend/backend.db")]
    [InlineData(ZEdidaruvo.SaveGameManager.MANDATORY_SAVE_NAME)]
    [InlineData("_" + ZEdidaruvo.SaveGameManager.MANDATORY_SAVE_NAME)]
    public void With_a_folder_in_place_of_a_stored_file_it_is_kept_aside_and_what_is_won_afterwards_is_saved(string file)
    {
        using var copy = CopyOfPlayed();
        var path = Path.Combine(copy.Path, file);
        File.Delete(path);
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        Play(copy.Path, $"clock +2d\n{ShortLevels}\n{WinALevel}\nrelaunch\nhome\nexpect-pref level 29");

        Assert.True(File.Exists(path));
        Assert.True(Directory.Exists(Path.Combine(path + ".damaged-1", "inside")));
    }

    /// <summary>Each folder that the game keeps, and files whose place a link that leads nowhere may take: one kept file, and the database.</summary>
    public static TheoryData<string, bool> EachKeptFolder() => new()
    {
        { "GameEventSystem", false }, { "GameEventSystem", true }, { "credentials", false }, { "credentials", true },
        { "backend", false }, { "backend", true }, { "backend/backend.db", true }, { "prefs.json", true },
    };

    // Whatever stands in a kept folder's place would fail every save into it, and with the keys or the database every sign-in.
    [Theory]
    [MemberData(nameof(EachKeptFolder))]
    public void With_a_file_or_a_dead_link_in_place_of_a_kept_folder_it_is_kept_aside_and_made_anew(string folder, bool isLink)
    {
        using var copy = CopyOfPlayed();
        var path = Path.Combine(copy.Path, folder);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
        if (isLink)
            File.CreateSymbolicLink(path, Path.Combine(copy.Path, "gone", "nowhere"));
        else
            File.WriteAllText(path, "in the way");

        Play(copy.Path, $"clock +2d\n{ShortLevels}\n{WinALevel}\nrelaunch\nhome\nwait 5\nexpect-pref level 29");

        var name = Path.GetFileName(path);
        Assert.True(File.Exists(path + ".damaged-1"));
        Assert.True(File.Exists(Path.Combine(copy.Path, "backend", "backend.db")));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(copy.Path, "credentials"), "key-*.xml"));
        Assert.Contains("current_progress_data", File.ReadAllText(Path.Combine(copy.Path, "GameEventSystem", "collectobject.json")));
        Assert.Single(
            File.ReadAllLines(Path.Combine(copy.Path, "log.txt")),
            line => line.EndsWith($"Error: {name} is damaged; it was kept as {name}.damaged-1.", StringComparison.Ordinal));
    }

    /// <summary>Each live event's store, with the key of the progress in it, and texts that read as JSON but are not of its shape.</summary>
    public static TheoryData<string, string, string> EachEventStoreOfAnotherShape()
    {
        (string File, string Progress)[] stores =
        [
            ("collectobject", "current_progress_data"), ("missionpass", "vexa_match_pass_current_check_points_data"),
        ];
        string[] shapes = ["{}", """{"a":1}""", "first value emptied"];
        var cases = new TheoryData<string, string, string>();
        foreach (var (file, progress) in stores)
        {
            foreach (var shape in shapes)
                cases.Add(file, progress, shape);
        }

        return cases;
    }

    // A store that reads but lacks what it must hold would start the event afresh, and the next save would push the good copy out.
    [Theory]
    [MemberData(nameof(EachEventStoreOfAnotherShape))]
    public void With_an_event_store_of_another_shape_it_is_kept_aside_and_its_copy_used(string eventId, string progressKey, string shape)
    {
        using var copy = CopyOfPlayed();
        var path = Path.Combine(copy.Path, "GameEventSystem", eventId + ".json");
        var kept = PlaceIn(path + ".bak", progressKey);
        var store = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        store[store.First().Key] = "";
        var damaged = shape == "first value emptied" ? store.ToJsonString() : shape;
        File.WriteAllText(path, damaged);

        Play(copy.Path, "home\nwait 2");

        Assert.Equal(damaged, File.ReadAllText(path + ".damaged-1"));
        Assert.Equal(kept, PlaceIn(path, progressKey));
        Assert.Equal(kept, PlaceIn(path + ".bak", progressKey));
        Assert.Contains(
            File.ReadAllLines(Path.Combine(copy.Path, "log.txt")),
            line => line.EndsWith($"Error: {eventId}.json is damaged; it was kept as {eventId}.json.damaged-1.", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_file_set_aside_is_named_once_in_the_log()
    {
        string[] files = ["prefs.json", "device-id", "GameEventSystem/missionpass.json", "backend/backend.db"];
        using var copy = CopyOfPlayed();
        DamageFiles(copy.Path, Damage.Garbage, file => files.Contains(Path.GetRelativePath(copy.Path, file)));

        Play(copy.Path, $"clock +2d\n{WinALevel}");

        var log = File.ReadAllLines(Path.Combine(copy.Path, "log.txt"));
        Assert.All(files.Select(Path.GetFileName), name =>
            Assert.Single(log, line => line.EndsWith($"Error: {name} is damaged; it was kept as {name}.damaged-1.", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_journal_folder_set_aside_is_named_in_the_log()
    {
        string[] journals = ["-wal", "-shm", "-journal"];
        using var copy = CopyOfPlayed();
        foreach (var journal in journals)
            Directory.CreateDirectory(Path.Combine(copy.Path, "backend", $"backend.db{journal}", "inside"));

        Play(copy.Path, "home\nwait 5");

        var log = File.ReadAllLines(Path.Combine(copy.Path, "log.txt"));
        Assert.All(journals, journal => Assert.Single(
            log, line => line.EndsWith($"Error: backend.db{journal} is damaged; it was kept as backend.db.damaged-1{journal}.", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("backend")]
    [InlineData("backend/backend.db")]
    public void With_the_backend_s_folder_or_database_closed_to_changes_the_game_plays_on_and_keeps_the_database_for_a_later_launch(string closed)
    {
        using var copy = CopyOfPlayed();
        var folder = Path.Combine(copy.Path, "backend");
        var database = File.ReadAllBytes(Path.Combine(folder, "backend.db"));

        using (new ClosedFolder(Path.Combine(copy.Path, closed)))
            Play(copy.Path, $"clock +2d\n{ShortLevels}\n{WinALevel}\nexpect-pref level 29");

        Assert.Equal(database, File.ReadAllBytes(Path.Combine(folder, "backend.db")));
        Play(copy.Path, "home\nwait 5");
        Assert.NotEqual(database, File.ReadAllBytes(Path.Combine(folder, "backend.db")));
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*damaged*"));
    }

    [Theory]
    [InlineData(Damage.Empty, "on")]
    [InlineData(Damage.CutShort, "on")]
    [InlineData(Damage.CutShort, "off")]
    [InlineData(Damage.Garbage, "on")]
    [InlineData(Damage.Garbage, "off")]
    public void With_every_stored_text_damaged_progress_is_kept(Damage damage, string network) => PlayAfter(
        folder =>
        {
            var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, PrefsFile)))!;
            DamageTexts(prefs["strings"]!.AsObject(), damage);
            File.WriteAllText(Path.Combine(folder, PrefsFile), prefs.ToJsonString());
            foreach (var file in Directory.GetFiles(Path.Combine(folder, "GameEventSystem")))
                File.WriteAllText(file, DamageTexts(JsonNode.Parse(File.ReadAllText(file))!.AsObject(), damage).ToJsonString());
        },
        $"net {network}\n{WinALevel}\nexpect-pref level 29");

    [Fact]
    public void On_a_full_disk_nothing_saved_before_is_lost_and_the_game_saves_again_once_there_is_room()
    {
        using var copy = CopyOfPlayed();
        // A file is replaced through a draft beside it; a folder in each draft's place makes every save fail as on a full disk, and
        // outlasts the clean-up of a failed draft.
        var drafts = FilesIn(copy.Path).Select(file => Directory.CreateDirectory(file + ".tmp")).ToList();

        Play(copy.Path, $"clock +2d\n{ShortLevels}\n{WinALevel}\nrelaunch\nhome\nexpect-pref level 28");

        drafts.ForEach(draft => draft.Delete());
        Play(copy.Path, $"{ShortLevels}\nexpect-pref level 28\n{WinALevel}\nrelaunch\nhome\nexpect-pref level 29");
    }

    // Where the player stands: on the weekly ladder its checkpoint and progress, which home leaves as they are when it pays a reward;
    // in the pass the whole record.
    private static string PlaceIn(string store, string progressKey) =>
        string.Join('|', JsonNode.Parse(File.ReadAllText(store))![progressKey]!.GetValue<string>().Split('|').Take(2));

    private static JsonObject DamageTexts(JsonObject map, Damage damage)
    {
        foreach (var (key, value) in map.ToList())
        {
            if (value is JsonValue text && text.TryGetValue<string>(out var whole))
                map[key] = damage.ApplyTo(whole);
        }

        return map;
    }

    private static void DamageFiles(string folder, Damage damage, Func<string, bool> isChosen)
    {
        foreach (var file in FilesIn(folder).Where(isChosen))
            File.WriteAllBytes(file, damage.ApplyTo(File.ReadAllBytes(file)));
    }

    private static string[] FilesIn(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories);

    private static void Play(string folder, string script) => ScriptRunner.Run(script.Split('\n'), ["--data", folder], TextWriter.Null);

    private void PlayAfter(Action<string> damage, string script)
    {
        using var copy = CopyOfPlayed();
        damage(copy.Path);
        Play(copy.Path, $"clock +2d\n{script}");
    }

    private TemporaryFolder CopyOfPlayed()
    {
        var copy = new TemporaryFolder();
        foreach (var file in FilesIn(played.Path))
        {
            var target = new FileInfo(Path.Combine(copy.Path, Path.GetRelativePath(played.Path, file)));
            target.Directory!.Create();
            File.Copy(file, target.FullName);
        }

        return copy;
    }

    /// <summary>The data of a player who has met the live events, bought something, won a level and left the next one unfinished.</summary>
    public sealed class PlayedFolder : IDisposable
    {
        private readonly TemporaryFolder _folder = new();

        public PlayedFolder() => Play(Path, $"""
            {ShortLevels}
            pref level 27
            store ok
            {WinALevel}
            relaunch
            store ok
            home
            tap RemoveAds
            wait 2
            expect-pref RemoveAds 1
            home
            play
            solve 1
            tap Pause
            wait 1
            """);

        public string Path => _folder.Path;

        public void Dispose() => _folder.Dispose();
    }
}
