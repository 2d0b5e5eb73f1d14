/*
 * Plays the weekly challenge through the real home screen: wins fill the bar, a full step waits
 * for its claim, and the rest goes to the next step. The tests cut this path with relaunches,
 * failed saves, season ends, purchases and sync texts, then read the bar and the coins. Unless a
 * test serves its own ladder, the first step takes 3 objects and pays 10 coins, and the second
 * takes 6. Waits come before most checks because the bar moves over several frames.
 */
using PVKGameEvent;
using PVKGameEvent.WeeklyChallenge;

namespace Marrowfen.Game.Tests.WeeklyChallenge;

public sealed class WeeklyHomeTests : WeeklyTest
{
    private const string Booster = "DoubleTime";

    /// <summary>
    /// Four wins fill the step of three and leave one. "1/3" closes the game while the bar is still
    /// filling, "CLAIM" when the reward is already offered.
    /// </summary>
    [Theory]
    [InlineData("1/3")]
    [InlineData("CLAIM")]
    public void A_reward_is_paid_once_when_the_game_is_closed_before_and_right_after_its_claim(string closedAt)
    {
        BeAtLevel(12);
        Home();
        Win(4);
        Until(closedAt);

        Relaunch(() =>
        {
            Until(() => CanTap("CLAIM"));
            Tap("CLAIM");
            // Relaunching directly after the tap leaves no time for the payment to play out; 10
            // coins then mean neither lost nor paid twice.
            Relaunch(() =>
            {
                Home();
                Expect("1/6");
                Assert.Equal(10, GameData.GetGem());
            });
        });
    }

    [Fact]
    public void Objects_won_while_the_disk_is_full_are_on_the_bar_after_room_returns_and_a_relaunch()
    {
        BeAtLevel(12);
        Home();
        Win(3);
        Claim();
        Expect("0/6");
        // A folder where each file's draft goes fails every save as a full disk does.
        var drafts = Directory.GetFiles(DataFolder.Root, "*", SearchOption.AllDirectories)
            .Select(file => Directory.CreateDirectory(file + ".tmp")).ToList();

        Win(5);
        Until("5/6");
        // Once the folders are gone, the five wins that could not be saved must still reach the
        // disk before or during the relaunch.
        drafts.ForEach(draft => draft.Delete());

        Relaunch(() =>
        {
            Home();
            Expect("5/6");
        });
    }

    [Fact]
    public void A_doubled_win_left_before_home_still_shows_its_bonus_after_the_next_launch()
    {
        BeAtLevel(16);
        Home();
        TimeBoosterData.ExtendExpireTime(Booster, 60);
        Play("play\nsolve\nuntil \"WELL DONE!\"");

        Relaunch(() =>
        {
            // The win brings 3 objects and the booster makes them 6. The first step takes 3, which
            // leaves 3/6.
            Until("+3");
            Until("+6");
            Claim();
            Home();
            Expect("3/6");
            Assert.Equal(10, GameData.GetGem());
        });
    }

    [Fact]
    public void One_win_pays_every_checkpoint_it_fills_and_the_booster_doubles_the_next_until_it_runs_out()
    {
        BeAtLevel(12);
        ServeLadder($"{Rung(2, 5)},{Rung(3, 30, Booster)},{Rung(20, 7)}");
        Home();
        // Six objects fill the steps of 2 and 3 and leave 1 of 20. The second step's reward is 30
        // minutes of the booster, so just 5 coins are paid.
        Win(6);
        Claim();
        Expect("1/20");
        Assert.Equal(5, GameData.GetGem());
        Until("29:50");

        Win(4);
        // Four doubled are 8, and with the 1 from before that gives 9.
        Until("+8");
        Until("9/20");
        AdvanceClock(TimeSpan.FromMinutes(30));
        Home();
        ExpectNo("x2");

        Win(10);
        Until("19/20");
        Home();
        // 19 + 5 passes 20, and with no further step the surplus has nowhere to go. The last
        // reward of 7 brings the coins to 12.
        Win(5);
        Claim();
        Expect("CHALLENGE COMPLETED");
        Assert.Equal(12, GameData.GetGem());
    }

    [Fact]
    public void A_season_that_ends_on_home_closes_its_popup_and_the_next_begins_in_the_other_theme()
    {
        BeAtLevel(12);
        Home();
        Win(2);
        Until(() => Weekly.CanOpenPopup);
        Home();
        Tap(Bar);
        Until("LOLLIPOP HUNT");
        Expect("4d 11h 59m");

        // The popup showed just under four and a half days, so this step passes the season's end
        // while it is open. The two objects won are dropped, as no claim was due.
        AdvanceClock(TimeSpan.FromDays(4.5));
        Until("0/3");
        ExpectNo("LOLLIPOP HUNT");
        Tap(Bar);
        Until("GEM HUNT");
    }

    [Fact]
    public void After_a_pause_the_next_season_begins_while_the_player_stays_on_home()
    {
        BeAtLevel(12);
        ServeLadder(Rung(4, 5), pauseDays: 1);
        Home();
        Expect("0/4");

        // Home() is not called again from here on, so the bar has to follow the clock by itself.
        AdvanceClock(TimeSpan.FromDays(1));
        Wait(5);
        ExpectNo("0/4");
        AdvanceClock(TimeSpan.FromDays(1));
        Until("0/4");
    }

    [Fact]
    public void A_season_s_end_waits_for_the_claim()
    {
        BeAtLevel(12);
        Home();
        Win(3);
        Until("CLAIM");
        // Five days pass the season's end, yet the theme stays until the filled step is claimed,
        // and the reward is still paid.
        AdvanceClock(TimeSpan.FromDays(5));
        Wait(5);
        Assert.Equal(0, Weekly.ThemeIndex);

        Claim();
        Until(() => Weekly.ThemeIndex == 1);
        Assert.Equal(10, GameData.GetGem());
    }

    [Fact]
    public void The_notice_and_then_the_offer_open_by_themselves_once_a_day()
    {
        BeAtLevel(25);
        Until("WEEKLY CHALLENGE");
        Home();
        // The notice already opened by itself, so the count goes on from 1. Each call really opens
        // its popup, which is why the order within these lists matters.
        Assert.Equal([PopupID.Offer, PopupID.Null], [OpensAt(1), OpensAt(2)]);

        AdvanceClock(TimeSpan.FromDays(1));
        Assert.Equal([PopupID.Notification, PopupID.Offer, PopupID.Null], [OpensAt(0), OpensAt(1), OpensAt(2)]);

        // With an interval of 1, one completed level is enough for the offer to open again on the
        // same day.
        Weekly.ConfigData.reShowWeeklyOfferInterval = 1;
        Weekly.CompleteLevel(null);
        Assert.Equal([PopupID.Offer, PopupID.Null], [OpensAt(3), OpensAt(4)]);
    }

    [Fact]
    public void The_offer_is_bought_from_home_or_the_shop_and_granted_on_claim()
    {
        BeAtLevel(25);
        // The cancelled purchase must leave the offer open, and the second attempt goes through
        // the shop.
        Play("store cancel\nhome\ntap Home/WeeklyOffer\ntap \"Buy Weekly Offer\"\nwait 3\nexpect \"WEEKLY OFFER\"");
        Play("home\nstore ok\ntap SHOP\ntap \"MORE OFFERS\"\ntap VIEW\ntap \"Buy Weekly Offer\"\nuntil CLAIM");
        Assert.Equal(0, GameData.GetGem());

        Claim();
        Wait(1);
        Assert.Equal("400", Scene.Find<StateShop>()!.CoinValue.Value);
        // The offer gives 120 minutes, of which the wait has used up a moment.
        Assert.InRange(TimeBoosterData.GetTimeTillExpire(Booster).TotalMinutes, 119, 120);
    }

    [Fact]
    public void An_offer_that_is_confirmed_after_a_restart_is_still_granted()
    {
        BeAtLevel(25);
        Play("store late\nhome\ntap Home/WeeklyOffer\ntap \"Buy Weekly Offer\"\nwait 2");
        Relaunch(() =>
        {
            Until(() => GameData.GetGem() == 400);
            Until(() => TimeBoosterData.IsActive(Booster));
        });
    }

    /// <summary>
    /// The bar stands at 2/3 in all rows. The first text is a step ahead in the current season and
    /// is taken; the second is behind, and the third is ahead but names season 1.
    /// </summary>
    [Theory]
    [InlineData("1|4|{0}|0|0-0-0|0-0-1;1-0-0", "4/6")]
    [InlineData("0|1|{0}|0|0-0-0|0-0-0;1-0-0", "2/3")]
    [InlineData("1|4|1|0|0-0-0|0-0-1;1-0-0", "2/3")]
    public void A_sync_text_counts_only_when_it_is_ahead_in_the_same_season(string progress, string bar)
    {
        HaveTwoObjects();
        Weekly.ConfigData.allowSyncData = true;
        var own = Weekly.GetData()!;
        Assert.Contains("&1|0|2024-01-08|1-2|0|7|day&0|2|", own);

        // Only the part after the last '&' is replaced, so the configuration in the text still
        // matches the player's own.
        Weekly.SetData(own[..(own.LastIndexOf('&') + 1)] + string.Format(progress, UserProgress.Instance.CurrentSeason));
        Wait(2);
        Expect(bar);
    }

    [Fact]
    public void An_unreadable_sync_text_is_dropped_and_the_empty_one_forgets_the_progress()
    {
        HaveTwoObjects();
        Weekly.ConfigData.allowSyncData = true;
        Weekly.SetData("5&1|0");
        Wait(2);
        Expect("2/3");
        Assert.NotNull(Weekly.GetData());

        // Clearing all event data works with syncing switched off too.
        Weekly.ConfigData.allowSyncData = false;
        GameEventManager.I!.DeteteAllGameEventData();
        Until("0/3");
    }

    private void HaveTwoObjects()
    {
        BeAtLevel(12);
        Home();
        Win(2);
        Until(() => Weekly.CanOpenPopup);
    }

    private static PopupID OpensAt(int inHomeCount)
    {
        if (!Weekly.CheckAutoShow(inHomeCount))
            return PopupID.Null;
        // The popup is opened and closed for real, so that the next CheckAutoShow counts it as
        // shown.
        Weekly.Show();
        var popup = Scene.Find<WeeklyPopup>()!;
        popup.Close();
        return popup.PopupId();
    }
}
