namespace Marrowfen.Game.Tests;

/// <summary>The base of a test that plays on the board.</summary>
public abstract class BoardTest : GameTest
{
    protected static GameManager Board => GameManager.I;

    protected static ClockController LevelClock => Board.ClockController;

    protected static StateGame Hud => StateManager.I.StateGame;

    protected static IEnumerable<string> OpenPopups => StateManager.I.ShowingPopups.Select(popup => popup.ScreenName);

    protected static IEnumerable<int> HeldKinds => Board.holdObjects.Select(held => held.Index);

    /// <summary>Starts a level from home, as a player who knows the boosters, and lets the pile come to rest.</summary>
    /// <param name="triples">Makes it a level of this many triples, each of another kind.</param>
    protected void Begin(int level, int? triples = null)
    {
        Play($"pref level {level}\npref usedHint 1\npref usedFreeze 1");
        if (triples != null)
            Play($$$"""
                remote CustomLevel {"level":{"count":[{{{triples}}}],"time":[300]}}
                remote RepeatObject 1,0
                """);
        StartLevel();
        Until(() => Physics.IsAtRest);
    }

    /// <summary>Taps one object of each of these kinds.</summary>
    protected void TapKinds(params int[] kinds)
    {
        foreach (var kind in kinds)
        {
            Until(() => InReach().Any(toy => toy.Index == kind), what: $"an object of kind {kind}");
            TapObject(InReach().First(toy => toy.Index == kind));
        }
    }

    protected static Vector2 OnScreen(Element toy) => Board.CameraMain.WorldToScreen(toy.Node.Position).XY();

    protected static void AssertPileIsInView() =>
        Assert.All(Board.FreeObjects, toy => Assert.True(Board.Layout.Pile.Contains(OnScreen(toy)), $"{toy} is at {OnScreen(toy)}"));
}
