/*
 * Checks the hint and freeze buttons used during a level, and the magnet and extra time that act
 * at its start. Begin marks hint and freeze as already used, so tests of their first-time lessons
 * start the level another way. Stocks start at 5, so a 4 afterwards means that exactly one was
 * spent.
 */
namespace Marrowfen.Game.Tests;

public sealed class BoosterTests : BoardTest
{
    /// <summary>
    /// Held 1, 3, 3 needs only one more 3, so the 1 stays. Kinds 4 and 2 each need two, and the tie
    /// goes to 2, which comes first in the sorted holder. Six held still work when one object
    /// completes a triple.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3, 3 }, new[] { 1 })]
    [InlineData(new[] { 4, 2 }, new[] { 4 })]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 0, 1, 2, 3, 4, 4 }, new[] { 0, 1, 2, 3 })]
    public void A_hint_completes_the_triple_that_is_nearest(int[] held, int[] heldAfter)
    {
        Begin(GameManager.HintLevel, triples: 6);
        TapKinds(held);

        Tap("Boosters/Hint");
        Wait(1);

        Assert.Equal(heldAfter, HeldKinds);
        Assert.Equal((5, 4, true), (Board.PairCount, GameData.GetHint(), Board.IsLive));
    }

    [Fact]
    public void Boosters_are_locked_before_their_levels_and_a_hint_needs_room()
    {
        Begin(GameManager.FreezeLevel - 1, triples: 6);
        Assert.Equal((true, false), (CanTap("Boosters/Hint"), CanTap("Boosters/Freeze")));

        // Six different kinds leave one place, but any triple would need two more objects.
        TapKinds(0, 1, 2, 3, 4, 5);

        Assert.False(CanTap("Boosters/Hint"));
    }

    [Theory]
    [InlineData(GameManager.HintLevel, "Hint", "hint")]
    [InlineData(GameManager.FreezeLevel, "Freeze", "freeze")]
    public void A_new_booster_holds_the_level_until_it_has_been_tried(int level, string booster, string stockKey)
    {
        // Set directly because Begin would mark the booster as used and no lesson would appear.
        GameData.SetCurrentLevel(level);
        StartLevel();
        // During the lesson a click on the pile must take nothing, and the clock must not start.
        Click(Board.Layout.Pile.Center);
        Wait(3);
        Expect(booster.ToUpperInvariant());
        Assert.Equal((LevelClock.MAXTime, 0), (LevelClock.remainTime, Board.holdObjects.Count));

        Tap($"Boosters/{booster}");
        Wait(1);

        ExpectNo(booster.ToUpperInvariant());
        Assert.Equal((true, 1, 4), (Board.IsLive, Prefs.GetInt($"used{booster}"), Prefs.GetInt(stockKey)));
    }

    [Fact]
    public void A_freeze_stops_the_clock_for_ten_seconds_of_play()
    {
        Begin(GameManager.FreezeLevel, triples: 2);
        Tap("Boosters/Freeze");
        var frozenAt = LevelClock.remainTime;

        // A tap while the freeze is running must not spend another, which the stock of 4 below
        // confirms.
        Tap("Boosters/Freeze");
        Tap("Pause");
        // Longer than the freeze itself, so the clock would be running again if paused time
        // counted.
        Wait(20);
        Tap("RESUME");
        Wait(6);
        Assert.Equal((frozenAt, 4), (LevelClock.remainTime, GameData.GetFreeze()));

        Wait(2);
        Assert.True(LevelClock.remainTime < frozenAt && CanTap("Boosters/Freeze"));
    }

    [Fact]
    public void The_magnet_takes_five_triples_and_the_extra_time_adds_a_minute()
    {
        Play("pref magnetActive 1\npref timeActive 1");

        Begin(level: 19, triples: 8);
        // The level has 300 seconds, so more than 359 can be read only after the extra minute is
        // added.
        Until(() => LevelClock.remainTime > 359);

        // Five of eight triples are gone, leaving 3 triples or 9 objects. Weekly objects are left
        // out since they belong to no triple.
        Assert.Equal((3, 9), (Board.PairCount, Scene.FindAll<DragableObject>().Count(toy => !toy.IsWeekly)));
        Solve();
        Assert.True(Board.isComplete);
    }

    [Fact]
    public void A_magnet_that_empties_the_board_wins_the_level()
    {
        Play("""
            pref level 14
            pref magnetActive 1
            remote CustomLevel {"level":{"count":[1],"time":[300]}}
            home
            tap Home/Play
            tap PLAY
            """);

        // Nobody taps the board, so only the magnet taking the single triple can move the player
        // on.
        Until(() => GameData.GetCurrentLevel() == 15);
    }

    [Fact]
    public void No_hint_is_spent_while_the_last_triple_merges()
    {
        Begin(4, triples: 1);
        TapKinds(0, 0, 0);
        // Tapped with no wait after the third object, while the merge is still running and there
        // is nothing left to hint at.
        Tap("Boosters/Hint");

        Assert.Equal(5, GameData.GetHint());
    }

    [Fact]
    public void A_lesson_that_was_walked_out_of_does_not_hold_another_level()
    {
        // Escape leaves the level in the middle of its lesson, so the next one must start live and
        // without the hint text.
        Play("pref level 4\nplay\nkey Escape\npref level 1\ntap RESTART\nplay");

        Assert.True(Board.IsLive);
        ExpectNo("HINT");
    }
}
