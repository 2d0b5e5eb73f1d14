/*
 * Tests the ways out of a lost level: continuing by video or coins, earning coins by video, and
 * skipping a level after repeated failures. RunOutOfTime or a full holder brings up StateTimeUp,
 * and GiveUp goes on to StateFail, where a skip may be offered. Limits come from remote options
 * and stored counts set before the level, and the clock is moved forward to reach the next day.
 */
namespace Marrowfen.Game.Tests;

public sealed class ContinueTests : LevelPopupTest
{
    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(1, true, true, true)]
    [InlineData(7, false, false, false)]
    public void The_remote_limit_decides_how_often_a_video_continues(int limit, bool atFirst, bool again, bool nextDay)
    {
        Play($"remote OptionLimitContinueVideo {limit}\npref diamond 300");
        Begin(2, triples: 4);
        // The hours add up, so the third round comes 25 hours after the first. Limit 0 allows one
        // video and the next only a day later, 1 allows one in each round, and 7 none. A continue
        // costs 100 coins, so 300 pay for three rounds without video.
        foreach (var (hoursLater, offersVideo) in new[] { (0, atFirst), (1, again), (24, nextDay) })
        {
            AdvanceClock(TimeSpan.FromHours(hoursLater));
            Wait(3);
            RunOutOfTime();
            Assert.Equal(offersVideo, CanTap("ContinueByVideo"));
            if (offersVideo)
                WatchVideo("ContinueByVideo");
            else
                Tap("ContinueByCoins");
        }

        Until(() => Board.IsLive);
        // There are three continues in the level, but the second is reported only once.
        Assert.Single(Sent, "Continue_2");
    }

    [Fact]
    public void Hammering_the_coin_button_pays_once()
    {
        Play("pref diamond 500");
        Begin(2, triples: 4);
        var popup = RunOutOfTime();
        // The position is noted before the first click, so the clicks keep landing on the same
        // spot while the popup closes.
        var button = popup.FreePart.Node.Find("ContinueByCoins")!.Position.XY();

        while (!popup.IsExited)
            Click(button);

        Assert.Equal(400, GameData.GetGem());
    }

    [Fact]
    public void A_skipped_video_continues_nothing_and_keeps_the_free_one()
    {
        Play("ads skip");
        Begin(2, triples: 4);
        var popup = RunOutOfTime();
        WatchVideo("ContinueByVideo");
        // Gives a continue granted by mistake time to take effect before the checks.
        Wait(3);

        Assert.False(popup.IsExited || Board.IsLive);
        Assert.False(Prefs.Has(StateTimeUp.FREE_CONTINUE));
    }

    [Fact]
    public void The_tenth_coin_video_is_the_last_until_midnight()
    {
        Play("remote OptionLimitContinueVideo 2");
        Begin(2, triples: 4);
        // Nine videos are counted beforehand, so the one watched below is the tenth.
        for (var i = 0; i < 9; i++)
            VideoCoins.CountOne();
        var popup = RunOutOfTime();
        Assert.Empty(Sandbox.Ads.VisibleBanners);

        WatchVideo("CoinVideo");
        Wait(3);
        Assert.Equal((10, "10"), (GameData.GetGem(), popup.Wallet.CoinValue.Value));
        Assert.False(popup.VideoReward.Interactable);
        // Just under twelve hours are left until midnight, so moving the clock on by twelve hours
        // opens the button again, with a full count of 10.
        Assert.StartsWith("11:59:", popup.VideoTimeText.Value, StringComparison.Ordinal);

        AdvanceClock(TimeSpan.FromHours(12));
        Until(() => popup.VideoReward.Interactable);
        Assert.Equal("10", popup.VideoCoinCount.Value);
    }

    /// <summary>
    /// This loss adds to the earlier ones. Under 3,0,2 two earlier failures make 3 and bring no
    /// offer, while three make 4 and offer a skip for coins; 3,0,3 offers it for a video.
    /// </summary>
    [Theory]
    [InlineData("3,0,2", 2, null)]
    [InlineData("3,0,2", 3, "SkipByCoins")]
    [InlineData("3,0,3", 3, "SkipByVideo")]
    public void Enough_failures_bring_an_offer_to_skip(string option, int earlierFailures, string? offer)
    {
        Play($"remote OptionLevelFail {option}\npref FailCount {earlierFailures}\npref diamond 100");
        Begin(2, triples: 4);
        GiveUp();
        UntilOpen<StateFail>();
        string[] offers = ["SkipByCoins", "SkipByVideo"];
        // Gives null when neither button can be tapped, as the first row expects, and throws if
        // both can.
        Assert.Equal(offer, offers.SingleOrDefault(CanTap));

        Tap(offer ?? "TRY AGAIN");
        UntilOpen<StateBoosterSelection>();
        // Trying again keeps level 2 and its 3 failures; a skip moves on to level 3 and clears the
        // count.
        Assert.Equal(offer == null ? (2, 3) : (3, 0), (GameData.GetCurrentLevel(), GameData.GetFailedTimesOnThisLevel()));
        Assert.Equal(offer == "SkipByCoins" ? 0 : 100, GameData.GetGem());
    }

    [Fact]
    public void The_daily_free_skip_gives_way_to_coins_once_it_is_used()
    {
        Play("remote OptionLevelFail 1,0,1\npref FailCount 1");
        Begin(1, triples: 4);
        GiveUp();
        WatchVideo("SkipByVideo");
        UntilOpen<StateBoosterSelection>();

        // The skip cleared the failures, so one is added by hand to make the next loss count for
        // an offer again.
        GameData.FailedOnThisLevel();
        StartLevel();
        GiveUp();
        UntilOpen<StateFail>();
        Assert.True(CanTap("SkipByCoins") && !CanTap("SkipByVideo"));
    }

    [Fact]
    public void Out_of_space_shows_the_players_own_holder_each_time()
    {
        Play("pref diamond 300");
        Begin(2, triples: 8);
        // Each row is seven toys with no three alike, so nothing matches and the holder fills up.
        // The continue must empty it, or the second row could not be held on its own.
        foreach (var kinds in (int[][])[[0, 0, 1, 1, 2, 2, 3], [4, 5, 5, 6, 6, 7, 7]])
        {
            TapKinds(kinds);
            var popup = UntilOpen<StateTimeUp>();
            var held = Board.holdObjects.Select(toy => toy.Node.Get<ToyKind>()!.Picture).ToList();
            var shown = popup.NoMovePart.Node.GetInChildren<Image>().Where(image => image.Node.ActiveInScene).Select(image => image.Sprite!);

            Assert.Equal(kinds, HeldKinds);
            // Other images of the popup are filtered out, and the rest must show the held toys in
            // the same order, doubles included.
            Assert.Equal(held, shown.Where(held.Contains));
            Assert.DoesNotContain(Icons.Mushroom, shown);
            Tap("ContinueByCoins");
            Until(() => Board.IsLive && !OpenPopups.Any());
        }
    }

    [Fact]
    public void A_pause_cannot_slip_in_under_the_offer_for_a_full_holder()
    {
        Begin(2, triples: 4);
        TapKinds(0, 0, 1, 1, 2, 2, 3);
        // Back is pressed straight after the seventh toy, before anything has waited for the popup
        // to open.
        PressKey(Key.Back);
        Wait(1);

        Assert.Equal([StateTimeUp.Name], OpenPopups);
    }
}
