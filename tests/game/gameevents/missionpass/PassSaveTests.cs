/*
 * Plays the short pass, then disturbs its record by a relaunch, a cloud text, a damaged text or a
 * changed configuration, and checks what is left. Pass.GetData and Pass.SetData carry the record
 * as text, and an empty text clears it. Whether a foreign record is taken depends on its
 * configuration, its season and whether the current season was begun.
 */
using Marrowfen.Game.Common;
using PVKGameEvent;
using RedeRirov.MissionPass;
using RedeRirov.MissionPass.Data;

namespace Marrowfen.Game.Tests.GameEvents;

/// <summary>What the pass keeps across restarts, cloud pulls and changes of its configuration.</summary>
public sealed class PassSaveTests : PassTest
{
    [Fact]
    public void Progress_survives_a_restart_and_a_save_made_without_the_screen()
    {
        Begin();
        Win(3);
        Open();
        Tap("CheckPoint0/CLAIM");
        Win(1);
        Prefs.SetString("UnclaimedPurchases", "Mission Pass");
        Relaunch(() =>
        {
            Resume(Config());
            Assert.True(Progress.isActivePass);
            Open();
            Expect("2/3");
            Tap("CheckPoint0/Free");
            Tap("CheckPoint1/Premium");
            // The first rung's 10 coins were claimed before the relaunch, and Earned counts from
            // the latest arrival at home. So tapping that rung again must add nothing, and the 200
            // come from the second rung's premium gift alone.
            Assert.Equal(200, Earned);
        });
    }

    [Fact]
    public void A_cloud_pull_brings_in_progress_of_the_same_configuration_only()
    {
        Begin();
        var social = Scene.Find<SocialInit>()!;
        var cloud = MissionPassUserProgress.Parse((string?)social.PlayerDataToPushToServer()["GESMatchPassData"])!;
        (cloud.currentCheckPoint, cloud.checkPoints[1].progresses, cloud.checkPoints[2].progresses) = (2, [2], [2]);
        // Both texts are taken before rawData is altered: "same" still names the running
        // configuration, and "local" is the record without any wins.
        var (same, local) = (GameJson.Write(cloud), Pass.GetData());

        cloud.rawData += " ";
        social.PullPlayerDataFromServer(new() { ["GESMatchPassData"] = GameJson.Write(cloud) });
        Assert.Equal(local, Pass.GetData());

        social.PullPlayerDataFromServer(new() { ["GESMatchPassData"] = same });
        Open();
        Expect("2/3");
        Close();

        Pass.SetData("{damaged");
        // "local" predates the accepted pull, so a damaged text does not keep the pulled 2/3 but
        // leaves a record like the one at the start.
        Assert.Equal(local, Pass.GetData());
    }

    [Fact]
    public void Last_seasons_cloud_save_is_paid_out_on_a_fresh_device_but_never_replaces_a_season_that_was_begun()
    {
        Begin();
        Open();
        Close();
        var lastSeason = Pass.GetData();
        ReturnHomeAfter(days: 7);
        Pass.SetData("");

        Pass.SetData(lastSeason);
        Tap("MissionPassButton");
        Until("Here are your unclaimed rewards!");
        Home();

        // A win, an activated premium track or an opened screen is each enough to begin a season.
        // The record is cleared before each, so that one alone is tested.
        foreach (var begin in new Action[] { () => Win(1), () => PremiumTrack.Activate(), Open })
        {
            Pass.SetData("");
            begin();
            var thisSeason = Pass.GetData();
            Pass.SetData(lastSeason);
            Assert.Equal(thisSeason, Pass.GetData());
        }
    }

    [Fact]
    public void The_saved_text_keeps_its_shape()
    {
        Begin(Config([Rung("L,0"), Rung("L,2 C,5,Apple")]));
        Win(2);
        // The two wins wait in tempData as one entry of quantity 2 while the rungs still show 0,
        // as the screen was never opened. The line breaks serve reading and are removed before the
        // comparison, so member order and spacing count.
        var expected = $$"""
            {"rawData":{{GameJson.Write(Progress.rawData)}},"currentSeason":1,"openCount":0,"checkPoints":[
            {"rewardDataFree":{"isUnlocked":true,"isClaimed":false},"rewardDataVip":{"isUnlocked":false,"isClaimed":false},
            "progresses":[0],"isTracked":false},
            {"rewardDataFree":{"isUnlocked":false,"isClaimed":false},"rewardDataVip":{"isUnlocked":false,"isClaimed":false},
            "progresses":[0,0],"isTracked":false}],
            "tempData":[{"missionType":1,"quantity":2,"customItemName":""}],"bonusBankLevel":0,"bonusBankTempData":0,
            "isActivePass":false,"currentCheckPoint":0,"isCompleteAllCheckPoint":false,"levelNeedPassToClaimBonusBank":15,
            "playerPrefsKey":"vexa_match_pass_current_check_points_data","eventKey":"MissionPass"}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), Pass.GetData());
    }

    [Theory]
    [InlineData("{damaged")]
    [InlineData("""{"checkPoints":[null]}""")]
    [InlineData("""{"condition_to_unlock":1,"currentSeason":1,"eventKey":"MissionPass","isActivePass":true}""")]
    [InlineData("""{"currentSeason":1,"eventKey":"Withdrawn","isActivePass":true}""")]
    public void A_record_that_cannot_be_used_gives_way_to_a_new_one(string stored)
    {
        Begin();
        Pass.PlayerPrefs.SetString(ProgressKey, stored);
        ReturnHomeAfter(days: 0);
        Open();
        // Two of the stored records claim an active pass, so false here shows that they were not
        // carried over.
        Assert.Equal((Key, false, 3), (Progress.eventKey, Progress.isActivePass, Progress.checkPoints.Count));
    }

    [Fact]
    public void Checkpoints_and_missions_added_in_mid_season_start_locked_and_unlock_when_won()
    {
        Begin();
        Win(3);
        Open();
        BuyPremium();
        Relaunch(() =>
        {
            Resume(Config([Rungs[0], Rungs[1], Rung("L,3 L,1", "C,30"), Rung("L,1", vip: "C,400"), Rung("L,0", vip: "C,1"), Rung("L,9")]));
            // Only the middle one of the new rungs asks for 0 wins, so it is unlocked at once; the
            // bought pass does not unlock the others.
            Assert.Equal([false, true, false], Progress.checkPoints[3..].Select(entry => entry.rewardDataVip.isUnlocked));

            // Rung 2 stood at 1 of 3, so it needs two wins, its added mission one, and rung 3 one:
            // four are enough even if no win counts twice.
            Win(4);
            Open();
            Assert.Equal([3, 1], Progress.checkPoints[2].progresses);
            Assert.True(Progress.checkPoints[3].rewardDataVip.isUnlocked);
        });
    }
}
