/*
 * Plays levels through the game's own screens and checks how weekly objects enter the pile, are
 * counted at the icon during play, and move the checkpoint ladder on only after a win. A test sets
 * the player's level, starts it, takes objects with Collect and ends it with WinLevel or Jam.
 * InPile and Counted read the running game's singletons, so they mean something only once a level
 * has started.
 */
using PVKGameEvent.WeeklyChallenge;

namespace Marrowfen.Game.Tests.WeeklyChallenge;

public sealed class WeeklyPlayTests : WeeklyTest
{
    private static int InPile => GameManager.I.dragableObjects.Count(toy => toy.IsWeekly);
    private static int Counted => GESManager.I.WeeklyChallengeGameplayIcon.Counter!.Count;

    [Fact]
    public void A_player_meets_the_challenge_at_level_11_and_earns_its_first_reward()
    {
        BeAtLevel(11);
        Until("WEEKLY CHALLENGE");
        Tap("CONTINUE");
        Until("NEXT UP");
        StartLevel();
        Assert.Equal(3, InPile);

        // The first checkpoint asks for three, so one level's objects fill it exactly.
        Collect(3);
        Assert.Equal(3, Counted);
        Assert.Empty(PlayingBursts());
        WinLevel();
        Tap("Clear/Home");
        Until("+3");
        Assert.False(CanTap("Home/Play"));
        // Read after the win but before the claim, so that the 10 coins below can only come from
        // the checkpoint's reward.
        var coins = GameData.GetGem();
        Claim();
        Home();

        Expect("0/6");
        Assert.Equal(coins + 10, GameData.GetGem());
        // Distinct drops repeated sends of the same checkpoint, so this checks which were reported
        // and in what order, not how often.
        Assert.Equal(["1", "2"], Sandbox.Analytics.Named("weeklychallenge").Select(sent => $"{sent.Parameters["checkpoint"]}").Distinct());
    }

    [Fact]
    public void Weekly_objects_caught_just_before_the_last_triple_reach_the_ladder()
    {
        // A single triple means that tapping the three ordinary objects ends the level.
        Play("""remote CustomLevel {"level":{"count":[1],"time":[600]}}""");
        BeAtLevel(11);
        StartLevel();

        // Without the landing wait, the weekly objects are still in flight when the last triple is
        // tapped.
        Collect(3, land: false);
        // The list is copied first because taps take objects out of dragableObjects while the loop
        // runs.
        foreach (var toy in GameManager.I.dragableObjects.Where(toy => !toy.IsWeekly).ToList())
            TapObject(toy);
        Until(() => CanTap("CLAIM") || CanTap("Clear/Home"));
        if (CanTap("CLAIM"))
            Tap("CLAIM");
        Tap("Clear/Home");
        Until("+3");
        // The three fill the first checkpoint.
        Until("CONGRATULATIONS!");
    }

    [Fact]
    public void Before_level_11_the_bar_is_locked_and_levels_have_no_weekly_objects()
    {
        BeAtLevel(10);
        Home();
        Expect("UNLOCK AT LEVEL 11");
        StartLevel();
        Assert.Equal(0, InPile);

        WinLevel();
        Assert.False(CanTap("NEXT"));
    }

    [Fact]
    public void The_count_survives_a_saved_level_and_a_lost_level_adds_nothing()
    {
        BeAtLevel(11);
        StartLevel();
        // Saved as the game closes, while the object is still on its way to the icon.
        Collect(1, land: false);

        Relaunch(() =>
        {
            StartLevel();
            // One of three was taken, so two are left, and the one in flight at closing already
            // counts as caught.
            Assert.Equal((2, 1), (InPile, Counted));

            Jam();
            // Either button may come first, so the wait accepts both and the offer is declined
            // only if it is there.
            Until(() => CanTap("No thanks") || CanTap("TRY AGAIN"));
            if (CanTap("No thanks"))
                Tap("No thanks");
            Tap("TRY AGAIN");
            Until(() => CanTap("PLAY"));
            StartLevel();
            Assert.Equal(3, InPile);
            // The count starts again with the new try, and the object caught in the lost try never
            // reached the ladder.
            Assert.Equal((0, 0), (Counted, Ladder.CurrentCheckPoint!.Progress.Current));
        });
    }

    [Fact]
    public void Offline_the_bar_rests_and_levels_have_no_weekly_objects_and_a_launch_hides_it()
    {
        BeAtLevel(12);
        Home();
        Device.IsOnline = false;
        Until("OFFLINE");
        StartLevel();
        Assert.Equal(0, InPile);

        Relaunch(() =>
        {
            Home();
            ExpectNo("0/3");
            Assert.False(Weekly.IsEnableInHomeUI());
        });
    }

    [Fact]
    public void The_result_node_multiplies_the_level_s_count_and_takes_no_room_without_one()
    {
        BeAtLevel(11);
        StartLevel();
        var result = RectNode.Of(new WeeklyChallengeCollectResult { showResultWithMultiplyApplied = true });
        GameManager.I.targetWC.AddChild(result);
        // With nothing collected yet, OnShow reports that there is nothing to show and the layout
        // skips the node.
        Assert.False(result.OnShow());
        Assert.True(result.Rect.IgnoresLayout);

        Collect(1);
        // One object times a multiplier of 2 gives the "+2" shown and the same 2 on the ladder.
        Weekly.CompleteLevel(new() { [PVKGameEvent.GESResultData.Key] = new PVKGameEvent.GESResultData { MultiplyCount = 2 } });
        Assert.True(result.OnShow());
        Step();
        Expect("+2");
        Assert.Equal(2, Ladder.CurrentCheckPoint!.Progress.Current);
    }

    /// <summary>
    /// Solves the board and stops on the result screen once its home button works, claiming first
    /// if a claim comes up.
    /// </summary>
    private void WinLevel()
    {
        Solve();
        Until(() => CanTap("CLAIM") || CanTap("Clear/Home"));
        if (CanTap("CLAIM"))
            Tap("CLAIM");
        Until(() => CanTap("Clear/Home"));
    }

    /// <summary>Each hit's burst goes back to the events' pool once its particles are gone.</summary>
    private static IEnumerable<PVKGameEvent.WeeklyChallenge.UiEffect> PlayingBursts() =>
        GESManager.I.WeeklyChallengeGameplayIcon.Node.GetInChildren<PVKGameEvent.WeeklyChallenge.UiEffect>().Where(burst => burst.Node.ActiveInScene);

    /// <summary>Lifts so many weekly objects out of the pile, taps them and, unless told otherwise, lets them land.</summary>
    private void Collect(int count, bool land = true)
    {
        Wait(2);
        // The target is fixed before the first tap: with 3 in the pile and a count of 1, the loop
        // ends at 2. The count must not exceed InPile, or MaxBy runs out of objects and returns
        // null.
        for (var left = InPile - count; InPile > left;)
        {
            var top = GameManager.I.dragableObjects.Where(toy => toy.IsWeekly).MaxBy(toy => toy.Node.Position.Y)!;
            // One unit above an object that can be reached, so that nothing in the pile covers it
            // when it is tapped.
            top.Node.Position = new Vector3(0, InReach().First().Node.Position.Y + 1, 0);
            Step();
            TapObject(top);
        }

        if (land)
            Wait(2.5f);
    }
}
