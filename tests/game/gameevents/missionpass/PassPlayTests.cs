/*
 * Plays the mission pass through its screens: tests begin a season, win levels, open the pass, tap
 * rewards, and compare the texts, balance and analytics that result. Begin, Win, Open and
 * BuyPremium set up each situation, while Progress and Pass show the stored state behind the
 * screen. In the usual ladder checkpoint 1 asks for two wins and checkpoint 2 for three, which
 * explains most of the expected counters.
 */
using PVKGameEvent;
using RedeRirov.MissionPass;

namespace Marrowfen.Game.Tests.GameEvents;

/// <summary>A season as the player lives it.</summary>
public sealed class PassPlayTests : PassTest
{
    [Fact]
    public void Below_its_level_the_button_shows_the_gate_and_wins_count_from_one_level_after_it()
    {
        Begin(level: 8);
        Tap("MissionPassButton");
        Until("Reach level 10 to open");
        Tap("OK");
        Wait(0.5f);
        Assert.Empty(GameEventPopupManager.I!.OpenPopups);

        // A win at level 9 leaves the counter at 0/2; the one at level 10 is the first to count.
        Play("pref level 9");
        Win(1);
        Open();
        Expect("0/2");
        Close();

        Play("pref level 10");
        Win(1);
        Open();
        Expect("1/2");
    }

    [Fact]
    public void Wins_climb_the_ladder_and_each_free_reward_is_claimed_once()
    {
        Begin();
        Win(3);
        Assert.Equal(3, Progress.GetTempMissionData(MissionType.Level, ""));

        Open();
        // Three wins are two for checkpoint 1 and one of the three for checkpoint 2.
        Expect("1/3");
        Tap("CheckPoint1/CLAIM");
        // The second tap on a claimed reward brings up a message and pays nothing, as the claim
        // events below confirm.
        Tap("CheckPoint1/Free");
        Until("You already claimed this");
        Tap("CheckPoint2/Free");
        Until("Pass levels to unlock this");
        Tap("CheckPoint0/Premium");
        Until("Activate Mission Pass to");

        Assert.Equal(20, Earned);
        Assert.Equal(["0", "1"], Sandbox.Analytics.Named("Claim_Mission_Pass").Select(sent => sent.Parameters["index"]));
    }

    [Fact]
    public void A_last_checkpoint_that_asks_for_nothing_shows_a_full_bar()
    {
        Begin(Config([Rungs[0], Rungs[1], Rung("L,0", "C,20")]));
        Win(2);
        Open();
        Until("0/0");
        Wait(1);
        // Zero of zero must read as complete, not as an empty bar or an undefined fraction.
        Assert.Equal(1, Scene.Find<MissionPassProgressView>()!._imageProgress.Fill);
    }

    [Fact]
    public void Premium_unlocks_the_reached_rewards_only_and_a_failed_purchase_nothing()
    {
        Begin();
        Win(2);
        Open();
        // The store refuses the purchase here, then is set back to ok at the end so that
        // BuyPremium can succeed.
        Play("store cancel\ntap ACTIVATE\nuntil x600\nexpect x2\ntap \"Buy Mission Pass\"\nwait 4\nkey Escape\nwait 0.5\nstore ok");
        Assert.False(Progress.isActivePass);

        BuyPremium();
        // Counted after the purchase, so the difference holds just the hints from the claimed
        // rewards.
        var hints = GameData.GetHint();
        Tap("CheckPoint2/Premium");
        Tap("CheckPoint0/Premium");
        Tap("CheckPoint1/Premium");
        Assert.Equal((300, 2), (Earned, GameData.GetHint() - hints));
    }

    [Fact]
    public void After_the_last_checkpoint_the_bank_fills_with_premium_and_pays_when_full()
    {
        Begin();
        // Five wins finish the ladder, 2 + 3. The four after it come before premium and do not
        // fill the bank, which starts at 0/15.
        Win(5);
        Open();
        Win(4);
        BuyPremium();
        Expect("0/15");
        Close();

        Win(14);
        Open();
        Expect("14/15");
        Assert.False(Scene.Find<MissionPassBonusBank>()!._buttonClaim.Interactable);
        Close();

        // 14 + 3 would be 17, but the bank stops at 15 and the surplus is not carried over: after
        // the claim it shows 0/15.
        Win(3);
        Open();
        Expect("15/15");
        Device.IsOnline = false;
        Tap("ClaimBank");
        Until("NO INTERNET");
        Device.IsOnline = true;
        Tap("ClaimBank");
        Expect("0/15");
        Assert.Equal(100, Earned);
        Assert.Single(Sandbox.Analytics.Named("Finish_Mission_Pass"));
    }

    [Fact]
    public void Offline_neither_opening_nor_claiming_changes_anything()
    {
        Begin();
        Win(2);
        AssertRefusedOffline("MissionPassButton");
        Open();
        AssertRefusedOffline("CheckPoint1/CLAIM");
        Assert.Equal(0, Earned);

        // Compares the saved data from before and after the refused tap, then goes online again so
        // that the next step can work.
        void AssertRefusedOffline(string target)
        {
            var saved = Pass.GetData();
            Device.IsOnline = false;
            Tap(target);
            Until("NO INTERNET");
            Assert.False(RestorePanel.I.imgLoading.Node.Active);
            Wait(2);
            ExpectNo("NO INTERNET");
            Assert.Equal(saved, Pass.GetData());
            Device.IsOnline = true;
        }
    }

    [Fact]
    public void It_opens_by_itself_once_a_day_and_whenever_a_checkpoint_is_won()
    {
        Begin();
        MissionPassGameEvent.AutoShow = true;
        Assert.True(Pass.CheckAutoShow(1));
        Open();
        Close();

        // One win leaves checkpoint 1 at half way and does not open the pass again; the second
        // reaches it and does.
        Win(1);
        Assert.False(Pass.CheckAutoShow(1));
        Win(1);
        Assert.True(Pass.CheckAutoShow(1));
        Open();
        Close();

        Assert.False(Pass.CheckAutoShow(1));
        ReturnHomeAfter(days: 1);
        Assert.True(Pass.CheckAutoShow(1));
    }

    [Fact]
    public void A_skipped_climb_shows_its_result_at_once()
    {
        // Seventeen wins at two each make eight checkpoints and one win over, so the bar reads
        // 1/2. With checkpoint 0, which asks for nothing, nine rows are ready.
        Begin(Config([Rung("L,0", "C,1"), .. Enumerable.Repeat(Rung("L,2", "C,1"), 12)]));
        Win(17);
        MissionPassPopup.SkipAnimationProgress = true;
        Tap("MissionPassButton");
        Wait(0.2f);
        Expect("1/2");
        Assert.Equal(9, Scene.FindAll<MissionPassCheckPointMono>().Count(row => row.IsReadyToClaim()));

        Until(() => CanTap("Info"));
        Assert.True(CanTap("CheckPoint8/CLAIM"));
    }

    [Fact]
    public void Well_up_the_ladder_the_shop_opens_once_a_day_and_the_climb_waits_for_it()
    {
        Begin(Config([Rung("L,0", "C,1"), .. Enumerable.Repeat(Rung("L,1", "C,1"), 12)]));
        Win(4);
        Open();
        Close();

        Win(5);
        Tap("MissionPassButton");
        Until("PREMIUM PASS");
        Wait(1);
        // The first four wins left the current checkpoint at 5. It must stay there while the shop
        // is open, and the climb to the nine wins follows once it closes.
        Assert.Equal(5, Progress.currentCheckPoint);
        Close();
        Until(() => CanTap("Info"));
        Assert.True(CanTap("CheckPoint9/CLAIM"));
        Close();

        Open();
        // A second opening on the same day goes without the shop.
        ExpectNo("PREMIUM PASS");
    }
}
