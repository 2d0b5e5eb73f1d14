/*
 * Plays the leaderboard screen with its player, team and season boards, and calls the manager
 * directly where a case is hard to reach by tapping. OpenBoards takes a new player through the
 * profile dialog to the loaded list. Requests records what the client asked of the cloud, and
 * Pushes filters the scores sent to one board from it. Season points not yet sent wait in a
 * preference, which several tests set or read to follow them.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens.Tests;

public sealed class LeaderboardScreenTests : SocialScreenTest
{
    private const string Monthly = SocialLeaderboardData.leaderboard_monthly;
    /// <summary>
    /// Where the monthly board keeps the points it has not sent yet.
    /// </summary>
    private const string PendingKey = "SSVA" + Monthly;

    private static SocialLeaderboardManager Boards => SocialLeaderboardManager.Instance;

    [Fact]
    public void A_first_visit_asks_for_a_profile_and_lists_the_player_below_the_top_rows()
    {
        HomeAtLevelIndex(7);
        Tap("RANKS");
        Until("SAVE");
        // Leaving the profile dialog must not open the boards behind it, so the second visit asks
        // again.
        PressKey(Key.Back);
        Wait(1);
        ExpectNo("LEADERBOARD");
        Assert.NotEmpty(Sandbox.Analytics.Named("no_setting_profile_leaderboard"));

        Tap("RANKS");
        SaveProfile(" <color=red>Ann ");
        Until("Haruka");
        var own = Assert.Single(Scene.FindAll<ItemPlayerLeaderboard>(), row => row.BG.Sprite == Sprites.OwnListRow);
        // The spaces around the name are trimmed, while the tag stays as plain text instead of
        // colouring the row.
        Assert.Equal(("<color=red>Ann", "7", Icons.Flag("US")), (own.UserName.PlainValue, own.Score.Value, own.Flag.Sprite));
        Assert.Contains(Scene.FindAll<Text>(), text => text.Value == "TOP 50");

        Tap("United States");
        Until("Maya");
        Assert.All(Scene.FindAll<ItemPlayerLeaderboard>(), row => Assert.Same(Icons.Flag("US"), row.Flag.Sprite));
    }

    [Fact]
    public void A_new_score_is_pushed_once_and_shows_though_the_push_answers_within_the_call_limit()
    {
        OpenBoards();
        Tap("Close");
        Wait(2);
        // Drops the pushes made while the boards were first opened, so that only those for the new
        // score are counted. Level 1000 is the one being played, so the score is 999.
        Requests.Clear();
        GameData.SetCurrentLevelInGame(1000);

        Tap("RANKS");
        Until("999");
        Tap("Close");
        Wait(2);
        Tap("RANKS");
        Wait(2);
        Assert.Single(Pushes(SocialLeaderboardData.leaderboard_user));
    }

    [Fact]
    public void Locked_offline_and_unanswered_boards_say_so_and_can_be_left()
    {
        HomeAtLevelIndex(4);
        LookAndLeave("Clear 5 levels");
        Assert.False(Prefs.Has("NotificationCenter_SocialLeaderboard"));

        OpenBoards();
        Tap("Close");
        Assert.Equal(1, Prefs.GetInt("NotificationCenter_SocialLeaderboard"));
        // Without this the boards would show the rows they had already loaded instead of the
        // notice.
        Boards.ClearCache();
        Sandbox.Cloud.Replies.IsSilent = true;
        LookAndLeave("Loading...");
        Device.IsOnline = false;
        LookAndLeave("No internet connection");

        void LookAndLeave(string notice)
        {
            Tap("RANKS");
            foreach (var board in new[] { "SEASON", "TEAMS", "PLAYERS" })
            {
                Tap(board);
                Until(notice);
            }

            PressKey(Key.Back);
            Step();
            ExpectNo("LEADERBOARD");
        }
    }

    // -1 is what the preference reads when nothing was ever stored, or after the game data was deleted.
    [Theory]
    [InlineData(null, new int[0])]
    [InlineData(-1, new int[0])]
    [InlineData(0, new int[0])]
    [InlineData(4, new[] { 4 })]
    public void Saving_a_profile_sends_the_season_only_the_points_pending(int? pending, int[] pushed)
    {
        HomeAtLevelIndex(7);
        if (pending is { } points)
            Prefs.SetInt(PendingKey, points);
        // The points have to be stored before this visit, because saving the profile is what sends
        // them.
        Tap("RANKS");
        SaveProfile("Ann");
        Until("Maya");
        Tap("SEASON");
        Until("Jun 2026");
        Wait(2);
        Assert.Equal(pushed, Pushes(Monthly).Select(push => push.Integer("value")));
    }

    [Fact]
    public void A_cleared_level_is_a_season_point_that_stays_pending_until_it_has_been_sent()
    {
        OpenBoards();
        Assert.Empty(Pushes(Monthly));
        Tap("Close");
        StartLevel();
        Solve();
        Until(() => Prefs.GetInt(PendingKey) == 1);

        Sandbox.Cloud.Refuses = request => request.Name == CloudFunction.PUSH_LEADERBOARD;
        Boards.PushLeaderboardByID(Monthly, forcePush: false);
        Wait(2);
        Assert.Equal(1, Prefs.GetInt(PendingKey));

        Sandbox.Cloud.Refuses = null;
        Boards.PushLeaderboardByID(Monthly, forcePush: false);
        // Added while the push of the first point is still under way. On success only the point
        // sent may be taken off: 1 + 3 - 1 leaves 3, whereas clearing the preference would lose
        // the new ones.
        Boards.IncreaseSeasonalScore(Monthly, 3);
        Wait(2);
        Assert.Equal(3, Prefs.GetInt(PendingKey));
    }

    [Fact]
    public void A_thousand_season_rows_share_a_few_views_and_the_pinned_row_leads_to_the_own()
    {
        OpenBoards();
        Tap("SEASON");
        Until("Jun 2026");
        var layer = Scene.Find<SocialSeasonalLbLayer>()!;
        List<object?> rows = [.. Enumerable.Range(0, 1000).Select(place => new Map
        {
            ["uid"] = place == 600 ? SocialAccountData.UserID : $"{place}",
            ["displayName"] = $"Rival {place + 1}",
            ["value"] = 1000 - place,
        })];
        layer.OnGetAroundRanks(isFilter: false, result: null);
        layer.OnGetTopRanks(isFilter: false, new() { ["topRanks"] = rows });
        var pin = layer.infiniteScroll.Pin!;
        Assert.Equal((false, true), (pin.topParent.Active, pin.botParent.Active));

        // Tapping the pinned row scrolls to the player's own, and with that in view neither pin is
        // needed. At the end of the list the own row lies above, so the pin moves to the top.
        Tap("Ann");
        Until("Rival 602");
        Wait(1);
        Assert.Equal((false, false), (pin.topParent.Active, pin.botParent.Active));

        layer.infiniteScroll.View.VerticalPosition = 0;
        Until("Rival 1000");
        Assert.Equal((true, false), (pin.topParent.Active, pin.botParent.Active));
        // The row views are reused while scrolling, a handful for all thousand rows.
        Assert.InRange(layer.infiniteScroll.View.Content.Children.Count, 1, 8);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_past_season_is_read_from_its_file_unless_that_is_damaged(bool isDamaged, int queries)
    {
        OpenBoards();
        // The first look at a past season stores it in a file, which the next launch should read.
        SeeLastSeason();
        Tap("NewerSeason");
        Until("21 DAYS");
        var file = Assert.Single(Directory.GetFiles(DataFolder.Root, "SeasonalLeaderboard_History_leaderboard_monthly_*.bin"));
        if (isDamaged)
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);

        Relaunch(() =>
        {
            HomeAtLevelIndex(7);
            Tap("RANKS");
            SeeLastSeason();
            Assert.Equal(queries, Requests.Count(request => request.Collection?.EndsWith("TopItems") == true));
        });
    }

    [Fact]
    public void Leaving_a_guild_goes_on_exactly_once_whatever_boards_there_are()
    {
        OpenBoards();
        var all = Boards.listLeaderboard;
        // With all boards, with those that do not rank guilds, and with none. The last has no push
        // whose answer could call back, yet the player must still get out of the guild.
        foreach (var boards in new[] { all, [.. all.Where(board => !board.RanksGuilds)], [] })
        {
            var calls = 0;
            Boards.listLeaderboard = boards;
            Boards.PushScoreBeforeLeaveGuild(() => calls++);
            Wait(2);
            Assert.Equal(1, calls);
        }
    }

    [Fact]
    public void Only_a_readable_rank_is_reported()
    {
        List<int> ranks = [];
        SocialLeaderboardManager.OnGetRank += (_, rank) => ranks.Add(rank);
        foreach (var answer in new object?[] { 4L, "first", -1L, null })
            new SocialLeaderboardManager().OnGetCurrentRank(false, null, [], new() { ["currentRank"] = answer });
        // The server counts ranks from zero, so 4 is reported as 5. Text, a negative number and
        // null are passed over without an event.
        Assert.Equal([5], ranks);
    }

    private IEnumerable<IReadOnlyDictionary<string, object?>?> Pushes(string board) =>
        Requests.Where(request => request.Name == CloudFunction.PUSH_LEADERBOARD && request.Data.Text("leaderboardId") == board)
            .Select(request => request.Data);

    /// <summary>
    /// Needs a player without a profile, since only then does the first tap on RANKS ask for a name
    /// to save.
    /// </summary>
    private void OpenBoards()
    {
        HomeAtLevelIndex(7);
        Tap("RANKS");
        SaveProfile("Ann");
        Until("Maya");
    }

    private void SeeLastSeason()
    {
        Tap("SEASON");
        // The arrow can be tapped only once the current season has loaded.
        Until(() => CanTap("OlderSeason"));
        Tap("OlderSeason");
        Until("Haruka");
        Expect("May 2026");
    }
}
