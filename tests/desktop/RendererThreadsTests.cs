namespace Marrowfen.Desktop.Tests;

public sealed class RendererThreadsTests
{
    /// <summary>A core for each of the simulation's threads and for the game's own, while the renderer keeps at least half.</summary>
    [Theory]
    [InlineData(15, 10)]
    [InlineData(32, 27)]
    [InlineData(8, 4)]
    [InlineData(4, 2)]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    public void The_renderer_leaves_the_simulation_and_the_game_a_core_each(int processors, int rendererThreads)
    {
        Assert.Equal(rendererThreads, RendererThreads.For(processors, Physics.ThreadsFor(processors)));
    }
}
