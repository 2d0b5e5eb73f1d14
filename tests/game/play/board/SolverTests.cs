/*
 * Proves that levels can be won by letting Solve play them and then reading Board.isComplete.
 * Levels 1 to 30 go through Win, split over three theories. The other tests load a custom level of
 * 65 triples, or reshape the window in mid-level, and check how the toys lie before they solve.
 * Those checks wait for the physics to settle first, since positions read from moving toys would
 * prove nothing.
 */
namespace Marrowfen.Game.Tests;

public sealed class SolverTests : BoardTest
{
    /// <summary>
    /// Both ends are included: 13 and 21 give 21 - 13 + 1 = 9 levels.
    /// </summary>
    public static TheoryData<int> Levels(int first, int last) => [.. Enumerable.Range(first, last - first + 1)];

    [Theory]
    [MemberData(nameof(Levels), 1, 12)]
    public void The_first_levels_can_be_won(int shownLevel) => Win(shownLevel);

    [Theory]
    [MemberData(nameof(Levels), 13, 21)]
    public void The_middle_levels_can_be_won(int shownLevel) => Win(shownLevel);

    [Theory]
    [MemberData(nameof(Levels), 22, 30)]
    public void The_later_levels_can_be_won(int shownLevel) => Win(shownLevel);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(432, 960)]
    [InlineData(720, 960)]
    public void The_largest_pile_comes_to_rest_face_up_and_in_view_and_can_be_cleared(int width, int height)
    {
        Screen.FitTo(width, height);
        Play("""
            pref level 2
            remote CustomLevel {"level":{"count":[65],"time":[600]}}
            play
            """);

        Until(() => Physics.IsAtRest, seconds: 3.5f);

        // 65 triples make 3 × 65 = 195 toys.
        Assert.Equal(195, Board.dragableObjects.Count);
        AssertPileIsInView();
        // Abs accepts a toy that lies upside down. Below 0.6 its up axis leans more than about 53
        // degrees from the vertical, which counts as standing on edge.
        Assert.DoesNotContain(Board.dragableObjects, toy => Math.Abs(toy.Node.Up.Y) < 0.6f);
        Assert.DoesNotContain(Board.ObjectHolders, slot => (slot.Node.Position + ObjectHolder.RestingOffset).Z < GameManager.BotLimit());
        Solve();
        Assert.True(Board.isComplete);
    }

    [Fact]
    public void The_largest_pile_can_be_cleared_with_every_feature_open_and_the_banner_up()
    {
        Screen.FitTo(540, 960);
        Play("""
            pref level 60
            remote CustomLevel {"level":{"count":[65],"time":[600]}}
            home
            """);
        Tap("Home/Play");
        Wait(1);
        Tap("PLAY");
        Until(() => Board.IsLive && Physics.IsAtRest);
        Wait(3);

        Assert.True(CanTap("Banner"));
        Assert.Contains(Board.dragableObjects, toy => toy.IsWeekly);
        AssertPileIsInView();
        Solve();
        Assert.True(Board.isComplete);
    }

    [Fact]
    public void A_level_follows_the_window_when_its_shape_changes()
    {
        Screen.FitTo(720, 960);
        Begin(level: 3);
        // Puts one toy in the holder, so that holdObjects[0] exists for the slot check after the
        // resize.
        TapObject(InReach().First());

        Screen.FitTo(432, 960);
        Step(30);
        // Toys still asleep from the old shape would end this wait at once, so 30 frames pass
        // before it.
        Until(() => Board.FreeObjects.All(toy => toy.Rig.IsSleeping));

        AssertPileIsInView();
        Assert.True(Board.Layout.Slot(0).Contains(OnScreen(Board.holdObjects[0])));
        // The var pattern matches any value and serves only to name the bounds.
        Assert.True(Board.Hint.ScreenBounds is var hint && hint.Top <= Board.Layout.Tray.Y && hint.Y >= Art.Skin.BannerHeight);
        Solve();
        Assert.True(Board.isComplete);
    }

    private void Win(int shownLevel)
    {
        GameData.SetCurrentLevelInGame(shownLevel);
        GameData.IncreaseStartIndex(shownLevel * 17);
        StartLevel();

        Solve();

        Assert.True(Board.isComplete);
    }
}
