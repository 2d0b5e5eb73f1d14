/*
 * Feeds small literal inputs to the pass's checking, layout, formatting and reward code, and
 * compares each result with a written-out value. Most tests call one method directly; the button
 * test instead builds a canvas and steps frames, and the reward test reads back what its claims
 * stored in Prefs. The ladder test sets the static RewardListType before it verifies anything.
 */
using Marrowfen.Game.Common;
using RedeRirov.MissionPass;

namespace Marrowfen.Game.Tests.GameEvents;

/// <summary>The pass's rules that need no screen.</summary>
public sealed class PassRuleTests : EngineTest
{
    [Fact]
    public void A_ladder_is_accepted_only_when_every_checkpoint_is_well_formed()
    {
        MissionPassConfig.RewardListType = MissionPassEnums.RewardListType.Both;
        (string Members, bool IsValid)[] cases =
        [
            ("'missions':['L,3','C,5,Apple'],'free':['C,1'],'vip':['Unlisted,2']", true),
            ("'missions':['L,0']", true),
            ("'free':['C,1']", false),
            ("'missions':[]", false),
            ("'missions':'L,3'", false),
            ("'missions':['C,5']", false),
            ("'missions':['L,3,Apple']", false),
            ("'missions':['X,3']", false),
            ("'missions':['L,3'],'free':[]", false),
            ("'missions':['L,3'],'vip':'C,1'", false),
            ("'missions':['L,3'],'vip':['Chest1_Open,1']", false),
            ("'missions':['L,3'],'free':['C,123456789012345678901']", false),
        ];

        // The 7 and the empty object stand before the checkpoint in all rows, so the two valid
        // rows also prove that such entries do not spoil a ladder. Comparing whole tuples makes a
        // failure show the members concerned.
        Assert.Equal(cases, cases.Select(row => (row.Members, Verify($"{{'checkpoints':[7,{{}},{{'checkpoint':{{{row.Members}}}}}]}}"))));
        Assert.DoesNotContain(["", "{damaged", "[]", "{'checkpoints':[]}"], Verify);

        static bool Verify(string text) => MissionPassConfig.VerifyConfig(text.Replace('\'', '"'));
    }

    [Fact]
    public void The_shop_fills_its_rows_evenly_with_the_longer_ones_last()
    {
        // Digits are item indexes and a space parts two rows. Ten items at four a row need three
        // rows, so they fall 3, 3 and 4.
        int[] counts = [0, 4, 5, 7, 9, 10];
        var rows = counts.Select(count => PremiumTrack.InRows([.. Enumerable.Range(0, count)], 4).Select(row => string.Concat(row)));
        Assert.Equal(["", "0123", "01 234", "012 3456", "012 345 678", "012 345 6789"], rows.Select(layout => string.Join(' ', layout)));
    }

    [Fact]
    public void The_countdown_changes_its_form_at_one_and_two_days()
    {
        // The plural needs more than two full days: one second over gives "2 DAYS", exactly two
        // gives "2 DAY". Below a day it becomes a clock.
        TimeSpan[] left = [new(2, 0, 0, 1), new(2, 0, 0, 0), new(1, 0, 0, 1), new(23, 5, 9), TimeSpan.Zero];
        Assert.Equal(["2 DAYS", "2 DAY", "1 DAY", "23:05:09", "Finished"], left.Select(MissionPassUtilities.FormatTimeLeft));
    }

    [Fact]
    public void A_reward_table_keeps_the_rows_before_a_repeated_abbreviation()
    {
        // The second H ends the reading, so M is lost too although its own abbreviation is unique.
        var rows = "HCHM".Select(letter => new RewardType($"Reward{letter}", $"{letter}"));
        var table = new RewardTypeManager(GameJson.Write(new RewardTypeList { RewardTypes = [.. rows] }));
        Assert.Equal(["H", "C"], table.GetRewardTypes().Keys);
        Assert.Null(table.GetRewardType("M"));
    }

    [Fact]
    public void A_button_without_a_moving_part_still_tints_the_graphics_listed_for_it()
    {
        var (listed, other) = (Ui.Block(Color.White), Ui.Block(Color.White));
        var feedback = new RedeRirov.SupportLib.CustomButton { isShadowLike = false, isScale = true, maskableGraphics = [listed] };
        Scene.Add(Ui.Canvas("Screen", 0, Ui.TapArea().With(listed, other).Attach(feedback)));
        Step();

        Press(Screen.Bounds.Center);
        Wait(0.2f);
        Assert.Equal((0.6f, 1), (MathF.Round(listed.Color.R, 2), other.Color.R));
        Release();
        Wait(0.2f);
        Assert.Equal(Color.White, listed.Color);
    }

    [Fact]
    public void The_older_rewards_are_read_granted_and_remembered()
    {
        // 3601 seconds are one hour, no minutes and one second; the zero part is left out.
        Assert.Equal("+1h1s", new RedeRirov.MatchPass.Life("L,3601").GetStringRewardFormat());
        Assert.False(new RedeRirov.MatchPass.Coin("C;5").IsValid());
        Assert.Throws<InvalidOperationException>(new RedeRirov.MatchPass.Coin("C,5").Claim);

        // Claiming 2 twice stores one entry, and 9 stores none.
        foreach (var text in new[] { "O,2", "O,2", "O,9" })
            new RedeRirov.MatchPass.Object(text).Claim();
        Assert.Equal(
            """{"ClaimedObjects":[{"PackName":"DinosaurPack","ObjectName":"Dinosaur02"}]}""",
            Prefs.GetString("vexa_match_pass_MissionPassObjectList"));
    }
}
