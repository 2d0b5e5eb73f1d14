namespace Marrowfen.Game.Tests;

/// <summary>The base of a test that plays the whole game. It boots at the first verb that lets time pass; set things up before.</summary>
public abstract class GameTest : EngineTest
{
    /// <summary>The scene that the game starts in.</summary>
    protected virtual string FirstScene => GameApp.FirstScene;

    protected override void StartGame() => Scene.Load(FirstScene);
}
