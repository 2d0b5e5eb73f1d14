/*
 * Checks when an interstitial may interrupt play and that the level is intact afterwards. Tests
 * let the timer run by waiting, cause a break by a pause, a match or giving up, then count the ads
 * shown and look at the board and clock.
 */
namespace Marrowfen.Game.Tests;

public sealed class LevelInterstitialTests : LevelPopupTest
{
    [Theory]
    [InlineData(2, 31, "RESUME", 0)]
    [InlineData(11, 5, "RESUME", 0)]
    [InlineData(11, 31, "RESUME", 1)]
    [InlineData(11, 31, "HOME", 1)]
    public void Leaving_a_pause_shows_an_interstitial_only_in_later_levels_and_after_the_timer(int level, int seconds, string way, int ads)
    {
        Begin(level, triples: 4);
        Play($"wait {seconds}\ntap Pause\ntap {way}\nwait 8");
        Assert.Equal(ads, Interstitials);

        if (way == "HOME")
            Play("play");
        // 4 triples are 12 toys, none of which may be lost to the pause or the ad.
        Assert.Equal(12, Board.FreeObjects.Count());
        Assert.True(Board.IsLive);
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("fail")]
    public void An_ad_break_stops_the_clock_and_gives_the_board_back_however_the_ad_ends(string ads)
    {
        Play($"ads {ads}");
        Begin(11, triples: 6);
        Wait(101);
        TapKinds(0, 0, 0);
        UntilOpen<StateAdbreak>();
        // Read while the break is open; the clock may differ by no more than 0.1 once the board is
        // live again.
        var secondsLeft = LevelClock.RemainTime;

        PressKey(Key.Back);
        Until(() => Board.IsLive);
        Assert.Equal(secondsLeft, LevelClock.RemainTime, 0.1f);
        Until(() => !OpenPopups.Any());
        Solve();
    }

    [Fact]
    public void Giving_up_after_the_timer_shows_one_interstitial_on_the_way_home()
    {
        Begin(11, triples: 4);
        Wait(31);
        GiveUp();
        WatchAd();
        UntilOpen<StateFail>();
        Play("tap Fail/Home\nhome");

        // Giving up has already shown its ad, so going home must not add a second.
        Assert.Equal((1, 1), (Interstitials, GameData.GetFailedTimesOnThisLevel()));
        Assert.Empty(Board.dragableObjects);
    }
}
