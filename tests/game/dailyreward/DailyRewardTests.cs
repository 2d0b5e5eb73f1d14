/*
 * Plays the daily reward through the running game: launching, claiming, waiting and moving the
 * clock, then comparing what the player gained. LaunchAgain ends with the panel open, Claim needs
 * it open and ends with it closed, and ClaimAfter moves the clock and reopens it, so the helpers
 * must be called in that order. Other tests cover the panel's automatic close, a missing network
 * time and faulty calendars, which must not displace a good one.
 */
using Marrowfen.Game.Common;
using PVKGameEvent.DynamicReward;
using RedeRirov.DailyReward;
using ZEdidaruvo.Ads;

namespace Marrowfen.Game.Tests.Daily;

public sealed class DailyRewardTests : GameTest
{
    private const string Title = "DAILY REWARD";

    /// <summary>
    /// Boosters are counted above the starting stock, but coins are the plain balance, so the
    /// expected values hold only for a player who starts with none.
    /// </summary>
    private static (int Coins, int Hints, int Freezes, int Magnets, int Times) Gains => (
        GameData.GetGem(),
        GameData.GetHint() - GameData.StartingHints,
        GameData.GetFreeze() - GameData.StartingFreezes,
        GameData.GetMagnet() - GameData.StartingMagnets,
        GameData.GetTimeBooster() - GameData.StartingTimeBoosters);

    [Fact]
    public void Eight_days_in_a_row_pay_the_whole_week_and_then_the_next_weeks_list_across_the_new_year()
    {
        // Seven claims from 28 December reach 3 January, so the streak crosses the year's end, and
        // the eighth falls on the 4th.
        Play("clock 2026-12-28T23:00:00+02:00");
        LaunchAgain();
        Claim();
        for (var day = 2; day <= 7; day++)
            ClaimAfter(days: 1);
        Assert.Equal((100, 1, 6, 4, 5), Gains);

        ClaimAfter(days: 1);

        // The eighth day adds one hint and one magnet and no coins, unlike day one's 10 coins,
        // which shows that the second list is used and not the first one repeated.
        Assert.Equal((100, 2, 6, 5, 5), Gains);
        Tap("DailyReward");
        Until("Day 14");
    }

    [Fact]
    public void A_missed_day_starts_again_at_day_one()
    {
        LaunchAgain();
        Claim();
        ClaimAfter(days: 1);
        ClaimAfter(days: 2);

        // Day one pays 10 coins, and day two a hint and a freeze. Skipping a day pays day one
        // again: 10 + 10 coins, and the count is back at 1.
        Assert.Equal((20, 1, 1, 0, 0), Gains);
        Assert.Equal(1, DailyRewardUtilities.GetDailyRewardCount());
    }

    /// <summary>
    /// Day one is worth 10 coins: a watched video doubles it to 20, a missing video still pays the
    /// plain 10, and a skipped one pays nothing. The day is spent in all three cases.
    /// </summary>
    [Theory]
    [InlineData("ok", 20)]
    [InlineData("no-fill", 10)]
    [InlineData("skip", 0)]
    public void A_bonus_claim_pays_by_how_its_video_went_and_uses_up_the_day(string ads, int coins)
    {
        Play($"ads {ads}");
        LaunchAgain();
        // With no video to be had this waits out its full limit, so the tap below really meets the
        // case without one.
        Assert.Equal(ads != "no-fill", TryUntil(AdsManager.I.IsRewardAvailable, 20));

        Tap("CLAIM x2");
        if (ads != "no-fill")
            WatchAd();
        Wait(5);

        Assert.Equal(coins, GameData.GetGem());
        Assert.False(DailyRewardUtilities.IsAbleToShowDailyReward());
        ExpectNo(Title);
    }

    [Fact]
    public void The_automatic_close_waits_under_another_popup_instead_of_closing_it()
    {
        LaunchAgain();
        Tap("CLAIM");
        StateManager.I.LoadPopup(StateSetting.Name);
        // Long enough for the automatic close to fall due while the settings lie on top; once they
        // are closed, the reward panel must go without another tap.
        Wait(5);
        Assert.IsType<StateSetting>(StateManager.I.TopPopup);

        Tap("Close");
        Wait(2);
        Assert.Empty(StateManager.I.ShowingPopups);
    }

    [Fact]
    public void The_automatic_close_does_not_follow_the_popup_into_its_next_opening()
    {
        LaunchAgain();
        Tap("CLAIM");
        StateManager.I.ExitPopUp();
        Wait(1);
        StateManager.I.LoadPopup(StateDailyReward.Name);
        // With the second before it, this makes five seconds since the claim, the wait after which
        // the bonus test finds the panel gone. A close left over from the first opening would
        // therefore show here.
        Wait(4);
        Expect(Title);
    }

    [Fact]
    public void A_panel_left_open_offers_the_next_day_at_midnight()
    {
        // Forty seconds before midnight leaves room to launch and claim on the old day, and puts
        // the countdown under a minute, as the pattern below expects.
        Play("clock 2026-06-10T23:59:20Z");
        LaunchAgain();
        Claim();
        Tap("DailyReward");
        Wait(1);
        Assert.Matches(@"Tomorrow: +00:\d\d""", DescribeScreen());

        Until(() => CanTap("CLAIM x2"), seconds: 45);
        // While a reward is waiting the panel offers no way to close it but to claim.
        Assert.False(CanTap("Close"));
        Claim();
        Assert.Equal((10, 1, 1, 0, 0), Gains);
    }

    [Fact]
    public void Setting_the_device_clock_ahead_gives_no_second_claim()
    {
        LaunchAgain();
        Claim();
        // Only the device clock moves here. ClaimAfter uses AdvanceClock instead, after which a
        // new claim is offered.
        VirtualClock.Advance(TimeSpan.FromDays(1));
        Wait(2);

        Tap("DailyReward");
        Until("Collected");
        Assert.False(CanTap("CLAIM"));
    }

    [Fact]
    public void Without_the_network_time_it_does_not_open()
    {
        Sandbox.Http.Script = call => call.Url.Contains("//time") ? HttpAnswer.NoConnection("down") : null;
        // LaunchAgain cannot be used, as it waits for the panel's title, which must not appear
        // here.
        Play("pref level 3\npref OpenGame 1\nhome");
        Tap("DailyReward");
        Until("NO INTERNET");
        Wait(2.5f);

        ExpectNo("NO INTERNET");
        Assert.Equal((0, 0, 0, 0, 0), Gains);
    }

    [Fact]
    public void A_chest_tells_what_it_holds_until_the_next_press()
    {
        LaunchAgain();
        Tap("Day 4");
        Wait(0.5f);
        Assert.Contains("x15", DescribeScreen());

        Tap("Day 1");
        Assert.DoesNotContain("x15", DescribeScreen());
    }

    [Fact]
    public void A_faulty_calendar_is_named_and_the_last_good_one_stays()
    {
        LaunchAgain();
        var good = DailyRewardConfig.GetRemoteConfig();
        // The active calendar is compact JSON, and the replacements below rely on that: a fragment
        // with other spacing would match nothing and leave the calendar whole.
        Assert.Equal(GameJson.Parse(ShippedText.Read("daily-reward-calendar.json"))!.ToJsonString(), good);
        (string Text, string Error)[] faulty =
        [
            ("null", "DailyRewardConfig: "),
            (good[..40], "DailyRewardConfig: "),
            ("""{"DailyReward":null}""", "Data not enough 7 days"),
            (good.Replace("""{"Note":"Day 1",""", """{},{"Note":"Day 1","""), "Data not enough 7 days"),
            (good.Replace("RewardLists", "Other"), "DailyRewardDay.RewardList doesn't have any data"),
            (good.Replace("""["C,10"]""", "null"), "DailyRewardDay.RewardList.Rewards doesn't have any data"),
            (good.Replace("C,50", "C,-5"), "RewardRawData C,-5 is not valid"),
            (good.Replace("C,50", "X,5"), "RewardRawData X,5 is null"),
            (good.Replace("C,50", "C,99999999999"), "RewardRawData C,99999999999 is null"),
            (good.Replace("C,50", "C,0"), "Quantity 0 must be >= 1"),
        ];

        foreach (var (text, error) in faulty)
        {
            // Each text must log an error of its own, as the last one logged is compared.
            // 99999999999 does not fit an int and is reported like the unknown kind X, while -5
            // and 0 are read and then refused for their range.
            DailyRewardConfig.LoadFromRemoteConfig(text);
            Assert.StartsWith(error, Logged.Last(entry => entry.Level == LogLevel.Error).Message);
            Assert.Equal(good, DailyRewardConfig.GetRemoteConfig());
            Assert.True(DailyRewardConfig.HasValidConfig());
        }
    }

    [Fact]
    public void A_faulty_calendar_with_no_good_one_before_leaves_the_feature_off()
    {
        // These are the preferences with which LaunchAgain gets the panel, so the calendar alone
        // accounts for the missing button.
        Play("remote DailyReward {oops\npref level 3\npref OpenGame 1\nhome");
        Assert.False(CanTap("DailyReward"));
    }

    [Fact]
    public void A_host_can_show_the_hidden_button_through_its_hooks()
    {
        // Home comes first because the hooks are called without a null check.
        Home();
        Assert.False(DailyRewardButton.IsActive!());
        DailyRewardButton.OnSetActive!(true);
        Until("CLAIM REWARD");
    }

    private void LaunchAgain()
    {
        Play("pref level 3\npref OpenGame 1");
        Until(AnswerConsent);
        Until(Title);
        Wait(0.5f);
    }

    private void Claim()
    {
        Tap("CLAIM");
        // The title goes before the flying rewards have landed, so both are awaited, lest the next
        // step begin under their canvas.
        Until(() => !Shows(Title) && !GameEventFloatingReward.Instance!._canvas.Enabled);
        Wait(0.5f);
    }

    private void ClaimAfter(int days)
    {
        AdvanceClock(TimeSpan.FromDays(days));
        Tap("DailyReward");
        Claim();
    }
}
