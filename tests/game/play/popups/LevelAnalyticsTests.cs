/*
 * Compares the analytics events sent during a level with short reports, each an event name
 * followed by some of its parameters. AssertReports runs one step of play and looks only at the
 * events that step caused, so a test reads as a chain of steps and reports. Sent, by contrast,
 * covers the events recorded so far and is used to show that something was sent once or not at
 * all.
 */
namespace Marrowfen.Game.Tests;

public sealed class LevelAnalyticsTests : LevelPopupTest
{
    [Fact]
    public void A_lost_level_reports_its_cause_its_continue_and_what_the_player_did_next()
    {
        Play("pref diamond 100\npref TimeUpCount 4");
        Begin(2, triples: 4);
        // The two numbers mean the same level: OutOfBox counts from 0, level_end as the player
        // sees it. The stored count of 4 makes this loss TimeUp_5.
        AssertReports(Jam, "OutOfBox Level=2", "level_end level=3 success=False param_placement=out_of_box", "TimeUp_5",
            "button_rv_show placeName=Gameplay");
        AssertReports(() => Tap("ContinueByCoins"), "CoinContinue");
        AssertReports(GiveUp, "TimeUp Level=2", "level_end param_placement=time_up", "button_rv_show");
        AssertReports(() => Tap("TRY AGAIN"), "Fail_Restart", "level_start level=3 param_placement=replay");

        Assert.Single(Sent, "OutOfBox");
        // The second loss comes in the same try, after a continue, and must not be counted again.
        Assert.DoesNotContain("TimeUp_6", Sent);
        Assert.Equal(["firebase", "appsflyer"], Sandbox.Analytics.Named("TimeUp_5").Select(sent => sent.Backend).Distinct());
    }

    [Theory]
    [InlineData("CLAIM", "Multi_Normal")]
    [InlineData("ClaimByVideo", "MultiClaim claim_type=x5_big")]
    public void A_won_level_reports_the_claim_its_own_number_and_the_start_of_the_next(string claim, string report)
    {
        Begin(2, triples: 2);
        Solve();
        UntilOpen<StateStarMultiple>();
        AssertReports(() => Play($"tap {claim}\nwait 8"), report);
        UntilOpen<StateClear>();
        var end = Assert.Single(Sandbox.Analytics.Named("level_end")).Parameters;
        Assert.Equal(("3", "True"), (end["level"], end["success"]));
        AssertReports(() => Tap("NEXT"), "level_start level=4 param_placement=play_next", "Complete_Next");
    }

    /// <summary>
    /// 46 of 360 seconds is about 12.8 percent and is reported as 10.
    /// </summary>
    [Theory]
    [InlineData(46, 10)]
    [InlineData(360, 100)]
    public void A_restart_reports_the_time_left_in_tenths_and_the_boosters_of_the_next_try(float secondsLeft, int percent)
    {
        Begin(19, triples: 8);
        Tap("Pause");
        LevelClock.RemainTime = secondsLeft;
        AssertReports(() => Tap("RESTART"), "level_start param_placement=restart", $"Pause_Restart remain_time_pct={percent}");
        AssertReports(() => Play("tap Magnet\nplay"), "startWithMagnet", "PlayWithInternet");
        Assert.DoesNotContain("startWithExtraTime", Sent);
    }

    /// <param name="reports">In order, each an event's name and some of its parameters.</param>
    private void AssertReports(Action step, params string[] reports)
    {
        // Events sent before the step are skipped by this count, so earlier ones cannot satisfy a
        // report.
        var before = Sent.Count();
        step();
        var expected = reports.Select(report => report.Split(' ')).ToList();
        // Events whose names are not expected are ignored, but an expected one that is sent twice
        // stays in the list and fails the comparison of names.
        var sent = Sandbox.Analytics.Events.Skip(before)
            .Where(it => it.Backend == AnalyticsEvent.Firebase && expected.Exists(words => words[0] == it.Name)).ToList();

        Assert.Equal(expected.Select(words => words[0]), sent.Select(it => it.Name));
        // Subset takes the larger set first: the words of a report must occur among those of the
        // event, which may carry more parameters.
        Assert.All(expected.Zip(sent), pair => Assert.Subset($"{pair.Second}".Split(' ').ToHashSet(), pair.First.ToHashSet()));
    }
}
