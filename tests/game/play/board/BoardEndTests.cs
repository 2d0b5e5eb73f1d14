/*
 * Covers how a level ends or is interrupted: a win, a full holder, time running out, a paid
 * continue and an ad break. Tests usually start with Begin, which lets the pile settle, then set
 * the clock or tap chosen kinds and read the board, the popups and the saved progress. Rewards and
 * analytics are checked after a real solve, so the whole path from the last match to the stored
 * data runs.
 */
namespace Marrowfen.Game.Tests;

public sealed class BoardEndTests : BoardTest
{
    /// <summary>
    /// Three of kind 0 clear a single triple, but with two triples one is still on the board when
    /// time runs out. Seven objects without a triple fill the holder, which counts as out of moves
    /// even though the clock is also nearly out.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 0, 0 }, "won")]
    [InlineData(2, new[] { 0, 0, 0 }, "out of time")]
    [InlineData(4, new[] { 0, 0, 1, 1, 2, 2, 3 }, "out of moves")]
    public void A_tap_in_the_last_instant_settles_before_the_time_is_up(int triples, int[] taps, string outcome)
    {
        Begin(level: 1, triples);
        TapKinds(taps[..^1]);
        Wait(0.5f);

        // Far less than the half second waited after the tap, so the clock would run out while the
        // last object is still on its way.
        LevelClock.remainTime = 0.08f;
        TapKinds(taps[^1]);
        Wait(0.5f);

        Assert.Equal(
            (outcome == "won", outcome == "out of time", outcome == "out of moves"),
            (Board.isComplete, LevelClock.isTimeUp, Board.isOutOfBox));
        // Both kinds of loss open the same popup.
        Assert.Equal(outcome == "won" ? [] : ["TimeUp"], OpenPopups);
    }

    /// <summary>
    /// Part of a half minute counts as a whole one: 61 seconds give 3 stars, 60 give 2 and 0.5
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(61, 3)]
    [InlineData(60, 2)]
    [InlineData(0.5f, 1)]
    public void Each_started_half_minute_left_becomes_a_star_in_the_chest(float secondsLeft, int stars)
    {
        Begin(level: 1, triples: 1);
        LevelClock.PrepareAddTime();
        LevelClock.remainTime = secondsLeft;

        Solve();
        Until(() => OpenPopups.Any());

        // The extra 1 is the star for the level's only triple.
        Assert.Equal(1 + stars, GameData.GetStarChestProgress());
    }

    [Theory]
    [InlineData(5, "firebase appsflyer", true)]
    [InlineData(6, "firebase", true)]
    [InlineData(25, "", true)]
    [InlineData(250, "appsflyer", false)]
    public void A_clear_moves_the_progress_on_and_is_reported_once(int level, string backends, bool isAchievement)
    {
        // Earlier failures give the clear something to reset and to report.
        Play("pref FailCount 2");
        Begin(level, triples: 3);

        Solve();

        Assert.Equal(level + 1, GameData.GetCurrentLevel());
        Assert.Equal((0, 2), (GameData.GetFailedTimesOnThisLevel(), GameData.GetCurrentStartIndex()));
        // An empty backends string becomes an empty list, which means that no event may be sent
        // for that level.
        Assert.Equal(backends.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), Sent($"CompleteLeve{level}").Distinct().Order());
        Assert.Equal(isAchievement, Sent("af_level_achieved").Any());
        Assert.Equal("2", Assert.Single(Sandbox.Analytics.Named("Fail_X_Times")).Parameters["nFail"]);

        IEnumerable<string> Sent(string name) => Sandbox.Analytics.Named(name).Select(sent => sent.Backend);
    }

    /// <summary>
    /// 20 seconds are left as they are, while 5 get a minute more and become 65.
    /// </summary>
    [Theory]
    [InlineData(20, 20)]
    [InlineData(5, 65)]
    public void A_continue_throws_a_full_holder_back_into_the_pile_and_tops_up_a_short_clock(float secondsLeft, float secondsAfter)
    {
        GameData.SetGem(100);
        Begin(level: 3);
        Jam();
        LevelClock.remainTime = secondsLeft;

        Tap("ContinueByCoins");
        Until(() => Board.IsLive);
        Wait(1);

        Assert.Empty(Board.holdObjects);
        // The lower bound allows for the second of play just waited and a little slack.
        Assert.InRange(LevelClock.remainTime, secondsAfter - 1.1f, secondsAfter);
        Until(() => Physics.IsAtRest);
        AssertPileIsInView();
        // Matching again proves that the objects thrown back can still be taken.
        Solve(3);
    }

    /// <summary>
    /// Offline, 80 percent of 300 seconds is 240; with the ads removed the full 300 stay.
    /// </summary>
    [Theory]
    [InlineData(false, 240)]
    [InlineData(true, 300)]
    public void Offline_play_is_shorter_unless_the_ads_are_removed(bool adsRemoved, float seconds)
    {
        Play($$$"""
            pref level 1
            pref RemoveAds {{{(adsRemoved ? 1 : 0)}}}
            remote CustomLevel {"level":{"count":[2],"time":[300]}}
            remote PercentageOfDurationOffline 80
            home
            net off
            play
            """);

        Assert.Equal(seconds, LevelClock.MAXTime);
    }

    [Fact]
    public void A_long_level_takes_an_ad_break_after_a_match_but_not_near_its_end()
    {
        Begin(level: 5, triples: 4);

        Wait(101);
        Solve(1);
        Assert.Equal(["StateAdbreak"], OpenPopups);
        Until(() => Sandbox.Ads.OnScreen != null);
        WatchAd();
        Until(() => Board.IsLive);

        // By the next match at least 202 of the 300 seconds are played and two of the four triples
        // are gone, so no second break may come.
        Wait(101);
        Solve(1);
        Assert.Empty(OpenPopups);
    }
}
