using System.Globalization;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens.Tests;

public sealed class RankMergeTests
{
    // A row is written uid:value, or uid:value@place.
    [Theory]
    [InlineData("A:100 B:90 C:80", "X:85@2 Y:70@3", "A:100@0 B:90@1 X:85@2", "Y:70@3")]
    [InlineData("A:100 B:90 C:80", "X:85@2 Y:60@5 Z:50@5", "A:100@0 B:90@1 X:85@2", "Y:60@5 Z:50@6")]
    [InlineData("A:100 B:90", "X:70@8 Y:60@9", "A:100 B:90", "X:70@8 Y:60@9")]
    [InlineData("A:100 B:90", "B:120@0 A:100@1", "B:120@0 A:100@1", "")]
    [InlineData("A:9@0 B:9@1 C:9@2", "C:9@2 D:9@3", "A:9@0 B:9@1 C:9@2", "D:9@3")]
    public void Top_and_around_rows_get_one_numbering(string top, string around, string mergedTop, string mergedAround)
    {
        var merged = LeaderboardRows.MergeRanks(Rows(top), Rows(around));
        Assert.Equal(Rows(mergedTop), merged.Top);
        Assert.Equal(Rows(mergedAround), merged.Around);
    }

    private static List<Map> Rows(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(row =>
        new[] { "uid", "value", "currentRank" }.Zip(row.Split(':', '@'))
            .ToDictionary(field => field.First, object? (field) => int.TryParse(field.Second, out var number) ? number : field.Second))];
}

public sealed class SocialRuleTests : EngineTest
{
    [Theory]
    [InlineData("2027-03-15T12:00:00+07:00", "monthly", "2027-04-01 15:01", "Mar 2027")]
    [InlineData("2027-03-15T12:00:00-05:00", "monthly", "2027-04-01 03:01", "Mar 2027")]
    [InlineData("2027-09-15T12:00:00-10:00", "monthly", "2027-09-30 22:01", "Sept 2027")]
    [InlineData("2027-02-15T12:00:00+05:30", "quarterly", "2027-04-01 13:31", "Jan 2027 - Apr 2027")]
    [InlineData("2027-09-15T12:00:00+00:00", "quarterly", "2027-10-01 08:01", "Jul 2027 - Oct 2027")]
    [InlineData("2027-12-15T12:00:00+00:00", "quarterly", "2028-01-01 08:01", "Oct 2027 - Jan 2028")]
    public void A_season_ends_at_midnight_in_the_services_zone(string now, string lifeCycle, string end, string title)
    {
        Play($"clock {now}");
        Assert.Equal(DateTime.Parse(end, CultureInfo.InvariantCulture), SeasonDates.EndOfSeason(lifeCycle));
        var span = SeasonDates.TitleSpan(lifeCycle)!.Value;
        Assert.Equal(title, SeasonDates.CalculateTimeToDisplay(span.Start, span.End));
    }

    [Fact]
    public void Times_read_as_the_player_expects()
    {
        const int Day = 86400;
        int[] ago = [-2, 45, 65, 3700, 7 * Day, 15 * Day], left = [2 * Day + 9000, Day - 1, 0];
        Assert.Equal(
            ["a few seconds ago", "45s", "1m 5s ago", "1h 1m ago", "7d 0h ago", "2w 1d ago"],
            ago.Select(seconds => GetTimer.ConvertTimerFromNow(Clock.Now.AddSeconds(-seconds))));
        Assert.Equal(
            ["3 DAYS", "23:59:59", "Season ended"],
            left.Select(seconds => new SeasonalCountDown("").CalculateTimeToDisplay(Clock.Now.AddSeconds(seconds))));
    }

    [Fact]
    public void A_cooldown_ends_in_time_and_can_be_shortened_or_reset()
    {
        Prefs.SetString("ask", "nonsense");
        Assert.True(DurationTimer.DoneTimer("ask"));

        DurationTimer.SetNextTimeDuration("ask", 24);
        DurationTimer.CheckTimer("ask", 4);
        AdvanceClock(TimeSpan.FromHours(3.9));
        Assert.False(DurationTimer.DoneTimer("ask"));
        AdvanceClock(TimeSpan.FromHours(0.1));
        Assert.True(DurationTimer.DoneTimer("ask"));

        DurationTimer.SetNextTimeDuration("ask", 24);
        DurationTimer.ResetTimer("ask");
        Assert.True(DurationTimer.DoneTimer("ask"));
    }

    [Fact]
    public void A_season_file_stays_in_the_data_folder_and_no_damage_to_it_throws()
    {
        const string Id = "/../../escape";
        Map row = new() { ["uid"] = "Zoë", ["value"] = 7L, ["isGuild"] = false, ["share"] = 0.5 };
        SeasonFiles.SaveLocalHistoryData("board", Id, [new(row) { ["guildName"] = null, ["ttl"] = new Timestamp(1) }]);
        Assert.Equal([row], SeasonFiles.LoadLocalHistoryData("board", Id));

        var file = Assert.Single(Directory.GetFiles(DataFolder.Root, "*.bin"));
        var sound = File.ReadAllBytes(file);
        for (var at = 0; at < sound.Length; at++)
        {
            File.WriteAllBytes(file, sound[..at]);
            Assert.Null(SeasonFiles.LoadLocalHistoryData("board", Id));
            File.WriteAllBytes(file, [.. sound[..at], 0xFF, .. sound[(at + 1)..]]);
            SeasonFiles.LoadLocalHistoryData("board", Id);
        }
    }

    [Fact]
    public void The_settings_agree_with_the_backend_and_every_country_has_its_own_flag()
    {
        var (backend, guild, login) = (new Marrowfen.Backend.BackendOptions(""), SSSetting.I.GuildSetting, SSSetting.I.LoginSetting);
        Assert.Equal((backend.CoinsPerGift, backend.LivesPerGift), (guild.CoinReceived_Donate, guild.LiveReceived_Donate));
        // The social demo's test run fills a board of its own, which no screen of the game shows.
        Assert.Equivalent(
            backend.Boards.Select(board => board.Id).Except(["leaderboard_demo_run"]),
            SSSetting.I.LeaderboardSetting.Leaderboards.Select(board => board.LeaderboardID));
        Assert.Equal(180, login.Countries.DistinctBy(country => country.Flag).Count());
        Assert.Same(Icons.Globe, login.GetFlagSpriteByCode("us"));
    }

    [Fact]
    public void Dots_of_a_kind_are_dismissed_together_and_a_condition_only_hides()
    {
        NotificationDot Dot(NotificationType kind) => Scene.Add(SocialPieces.Dot(kind));
        NotificationDot[] dots = [Dot(NotificationType.SocialTeam), Dot(NotificationType.SocialTeam), Dot(NotificationType.Nope)];
        var conditional = Dot(NotificationType.SocialLeaderboard);
        Dot(NotificationType.SocialTeam).Node.Destroy();

        dots[0].SetNotificationStatus(false);
        dots[2].SetNotificationStatus(false);
        conditional.AdditiveTriggerFunc = () => false;
        Assert.Equal([false, false, true], dots.Select(dot => dot.Node.Active));
        Assert.False(conditional.Node.Active);
        Assert.False(Dot(NotificationType.SocialTeam).Node.Active);
    }

    [Fact]
    public void A_pooled_list_reorders_and_reuses_its_rows()
    {
        var row = new Template<UIListViewItem>("Row", () => RectNode.Of(new UIListViewItem { ID = 3 }));
        var list = Scene.Add(RectNode.Of(new UIListViewCustom { OwnTemplates = [row] }));
        list.m_Container = list.Node;
        var (first, second, third) = (list.addItem(null, 3)!, list.addItem(null, 3)!, list.addItem(null, 3)!);
        Assert.Null(list.addItem(null, 4));

        list.reOrder(first, 1000);
        list.reOrder(third, -5);
        Assert.Equal([third.Node, second.Node, first.Node], list.Node.Children);

        list.clearFrom(1);
        Assert.Same(first, list.addItem(null, 3));
        Assert.Equal([third.Node, first.Node], list.Node.Children);
    }

    [Fact]
    public void A_request_row_that_is_filled_again_can_be_helped_again()
    {
        var row = Scene.Add(ChatTemplate.LivesRow().Node).Require<ItemDonate>();
        row.updateUI(new ItemDonate.ItemDonateData(new() { sender = "bea", donated = 5 }, _ => { }));
        Assert.False(row._button.Interactable);

        row.updateUI(new ItemDonate.ItemDonateData(new() { sender = "cai" }, _ => { }));
        Assert.True(row._button.Interactable);
        Assert.Equal("0/5", row._point.Value);
    }

    [Fact]
    public void The_row_button_acts_only_when_it_is_hit_and_the_overlay_ends_by_itself()
    {
        var host = Scene.Add(SocialPopUpTemplates.Host());
        var clicks = 0;
        var offer = new SubViewData { Position = new Vector3(300, 900, 0), ClickAction = () => clicks++ };

        host.ShowPopUp(SocialPopUpType.SubView, data: offer);
        Click(new Vector2(900, 300));
        ExpectNo("View");
        host.ShowPopUp(SocialPopUpType.SubView, data: offer);
        Tap("View");
        ExpectNo("View");
        Assert.Equal(1, clicks);

        host.ShowLoading("Loading...", 999);
        host.HideLoading("", 1);
        Wait(0.8f);
        Expect("Loading...");
        Wait(0.4f);
        ExpectNo("Loading...");
    }
}
