/*
 * Checks how ads fit into a running level: the clock and the combo stop for a video, interstitials
 * open on a return to the app or in the timed break, and an audio ad sets the break's timer back.
 * The private StartLevel sets the level index, launches to home and enters the level, so remote
 * settings have to be played before it.
 */
namespace Marrowfen.Game.Tests.Ads;

public sealed class LevelAdTests : AdTest
{
    private const string Countdown = "Ad will appear in";

    private int Interstitials => Ads.Shown.Count(ad => ad.Format == AdFormat.Interstitial);

    [Fact]
    public void The_clock_and_the_combo_wait_for_an_ad_and_run_again_after_it()
    {
        StartLevel(index: 11);
        Solve(2);
        Wait(0.5f);
        var combo = Scene.Find<ComboBar>()!;
        var before = (GameManager.I.ClockController.RemainTime, combo.ComboProgressMoveablePart.LocalPosition);

        Show(AdFormat.Rewarded);
        Wait(2.5f);
        Assert.Equal(before, (GameManager.I.ClockController.RemainTime, combo.ComboProgressMoveablePart.LocalPosition));

        Wait(5);
        // The ad still takes part of these five seconds, so only a little over three are demanded.
        Assert.True(GameManager.I.ClockController.RemainTime < before.RemainTime - 3);
        Assert.NotEqual(before.LocalPosition, combo.ComboProgressMoveablePart.LocalPosition);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(11, 2)]
    public void Each_return_to_the_app_shows_one_interstitial_except_in_the_first_levels(int index, int expected)
    {
        StartLevel(index);
        for (var visit = 0; visit < 2; visit++)
        {
            Background();
            // Long enough for the ad to run out, so that the next visit counts by itself.
            Wait(10);
        }

        Assert.Equal(expected, Interstitials);
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(20, 5)]
    [InlineData(5, 20)]
    public void The_break_waits_for_both_timers_counts_down_and_opens_at_a_match(int general, int gameplay)
    {
        Play($"remote TimeBetween2IntersGeneral {general}\nremote TimeBetween2IntersGameplay {gameplay}");
        StartLevel(index: 11);
        Wait(8);
        Solve(1);
        ExpectNo(Countdown);

        Until($"{Countdown} 3s");
        Until("Take a break");
        // The timer that is reached last decides: the general one with 20 and 5, the gameplay one
        // with 5 and 20. It has the smaller overshoot, which must be near zero when the notice
        // appears.
        Assert.InRange(Math.Min(StateManager.I.intersGeneralTimeCounter - general, GameManager.I.IntersTimeCounter - gameplay), -0.1, 0.6);
        Assert.Equal(0, Interstitials);

        Wait(1);
        // The notice alone opens nothing; the ad comes with this match.
        Solve(1);
        WatchAd();
        Solve(1);
        Wait(3);
        Assert.Equal(["Adbreak"], Sent("ADS_INTERSTITIAL_COMPLETE").Select(sent => sent.Parameters["location"]));
        ExpectNo("Take a break");
    }

    [Fact]
    public void The_audio_ad_spares_the_first_level_of_a_launch_and_holds_off_the_next_interstitial()
    {
        StartLevel(index: 11);
        Assert.False(Ads.AudioAds.IsIconShowing);
        Wait(5);

        // Raises the count by hand, so this level no longer passes for the first of the launch.
        AudioAdListenerInstaller.IncreaseSessionCount();
        AudioAdListenerInstaller.CheckAndShowAudioAds("MainGame", force: false);
        Step(2);

        Assert.True(Ads.AudioAds.IsIconShowing);
        // More than five seconds have passed in the level, so a value below 1 means the audio ad
        // has reset the counter.
        Assert.True(GameManager.I.IntersTimeCounter < 1);
    }

    private void StartLevel(int index)
    {
        GameData.SetCurrentLevel(index);
        Launch();
        StartLevel();
    }
}
