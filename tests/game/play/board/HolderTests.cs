/*
 * Follows objects from the pile into the holder and checks what a completed triple does to the
 * holder, the stars and the combo. It also covers the pointer, the tutorial's hand, a restart and
 * weekly objects, which fly to their icon instead of taking a place. Most tests tap by kind
 * through TapKinds; the weekly test calls the board directly to control the exact moment.
 */
namespace Marrowfen.Game.Tests;

public sealed class HolderTests : BoardTest
{
    [Fact]
    public void The_holder_keeps_kinds_in_order_and_a_triple_leaves_it_for_a_star()
    {
        Begin(level: 1, triples: 4);

        TapKinds(3, 1, 3);
        // The holder sorts by kind, not by the order of the taps.
        Assert.Equal([1, 3, 3], HeldKinds);
        Wait(0.3f);
        Click(OnScreen(Board.holdObjects[0]));
        Assert.Equal([1, 3, 3], HeldKinds);

        TapKinds(3);
        // Pressed while the triple is merging, when the back key must not open a popup.
        PressKey(Key.Back);
        Wait(2);

        Assert.Empty(OpenPopups);
        Assert.Equal([1], HeldKinds);
        Assert.Equal((3, 1), (Board.PairCount, Hud.StarCount));
    }

    [Fact]
    public void The_object_under_the_finger_at_release_is_the_one_taken()
    {
        // The first level's objects lie in a known order, so two can be picked by index.
        Begin(level: 0);
        var (pressed, released) = (Board.dragableObjects[0], Board.dragableObjects[8]);

        Press(OnScreen(pressed));
        Wait(0.5f);
        Assert.True(pressed.Node.Get<Outline>() is { Enabled: true, Width: 5 });
        MovePointer(OnScreen(released));
        Release();
        Wait(0.5f);

        Assert.Equal([released], Board.holdObjects);
        // The object pressed first loses its outline and gets its scale back when the finger
        // slides off it.
        Assert.Equal((false, pressed.OriginScale), (pressed.Node.Require<Outline>().Enabled, pressed.Node.LocalScale));
    }

    [Fact]
    public void The_tutorials_hand_leads_to_the_nearest_triple_and_then_leaves_the_player_alone()
    {
        Begin(level: 0);
        Until("Tap three identical objects to match!");
        Assert.Empty(Board.holdObjects);
        Assert.Equal(0, KindUnderHand());

        // Kinds 1 and 2 now need two each, and the hand prefers the lower one. A second 2 then
        // makes kind 2 the nearest.
        TapKinds(2, 1);
        Assert.Equal(1, KindUnderHand());
        TapKinds(2);
        Assert.Equal(2, KindUnderHand());
        TapKinds(2);

        Until("Match all objects to win the level!");
        Assert.False(Board.HandTransform.Active);

        static int KindUnderHand() => Board.GetObjectAt(Board.HandTransform.Position.XY(), out _)!.Require<DragableObject>().Index;
    }

    /// <summary>
    /// The combo starts at 1 and the first match makes it 2. A match after 8.3 seconds raises it to
    /// 3; after 9.3 it has lapsed, so the match counts from 1 again and gives 2. The 15 seconds of
    /// pause would end either combo if they counted.
    /// </summary>
    [Theory]
    [InlineData(8.3f, 3)]
    [InlineData(9.3f, 2)]
    public void A_combo_lasts_while_the_next_match_comes_in_time_and_a_pause_does_not_count(float secondsBetween, int combo)
    {
        Begin(level: 2, triples: 4);
        Solve(1);
        Tap("Pause");
        Wait(15);
        Tap("RESUME");

        Wait(secondsBetween);
        Solve(1);
        Wait(2);

        // A match at combo 3 is the first to give two stars.
        Assert.Equal((combo, combo), (Hud.ComboBar.ComboIndex, Hud.StarCount));
    }

    [Fact]
    public void A_restart_begins_with_an_empty_holder_no_stars_and_other_objects()
    {
        Begin(level: 2, triples: 6);
        Solve(2);
        // Leaves an object in the holder, so the restart has something to clear there.
        TapObject(InReach().First());

        Tap("Pause");
        Tap("RESTART");
        StartLevel();

        Assert.Equal((0, 0, 1, 3), (Board.holdObjects.Count, Hud.StarCount, Hud.ComboBar.ComboIndex, GameData.GetCurrentStartIndex()));
        Assert.Equal(18, Scene.FindAll<DragableObject>().Count(toy => !toy.IsWeekly));
        Solve();
        Assert.True(Board.isComplete);
    }

    [Fact]
    public void A_weekly_object_flies_to_its_icon_and_is_no_part_of_the_win()
    {
        Play("pref level 1\nhome");
        // The level is set up by hand, not through StartLevel, so that exactly two weekly objects
        // of a known template are in it.
        Board.StartNewLevel();
        var gem = Assets.Load<Template>(Art.BoardObjects.WeeklyPath("gem"))!;
        Board.SpawnWeeklyObjects(2, gem, 0);
        StateManager.I.LoadState(StateManager.GameName);
        Until(() => Board.IsLive && Physics.IsAtRest);
        var triples = Board.PairCount;

        Board.AddObjectToHolder(Board.dragableObjects.First(toy => toy.IsWeekly), isHint: false, vibrate: true);
        Wait(0.3f);
        // A weekly object's collider is not a box, and the copy in flight must not shove the pile.
        var flying = Assert.Single(
            Scene.FindAll<Collider>(), collider => collider.Node.Origin == gem && collider.Node.Get<DragableObject>() == null);
        Assert.False(flying.Enabled);
        Wait(0.9f);
        Assert.Empty(Board.holdObjects);
        // 16 triples make 48 objects, and one weekly object is left, so 49 meshes mean that the
        // flying copy is gone.
        Assert.Equal((16, 49), (triples, Scene.FindAll<MeshView>().Count()));

        // In order of kind each triple completes before the holder can fill up. The list is copied
        // because taking objects changes it.
        foreach (var toy in Board.FreeObjects.OrderBy(toy => toy.Index).ToList())
            Board.AddObjectToHolder(toy, isHint: false, vibrate: false);
        Wait(0.5f);
        // The level is won with a weekly object still in the pile.
        Assert.True(Board is { isComplete: true, dragableObjects: [{ IsWeekly: true }] });
    }
}
