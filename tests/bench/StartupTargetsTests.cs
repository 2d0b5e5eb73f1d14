namespace Marrowfen.Bench.Tests;

public sealed class StartupTargetsTests
{
    [Theory]
    // A slow machine, whose bare window takes 0.3 s: the game's 1.05 s is in time there.
    [InlineData(1.05, 0.30, true)]
    [InlineData(1.25, 0.30, false)]
    // A fast one, whose bare window takes 0.15 s: 0.7 s is too slow there.
    [InlineData(0.55, 0.15, true)]
    [InlineData(0.70, 0.15, false)]
    public void The_loading_screen_is_held_to_a_bare_window_of_the_same_run(double slowerStart, double bareWindow, bool isInTime) =>
        Assert.Equal(isInTime, StartupBenchmark.IsLoadingScreenInTime(slowerStart, bareWindow));
}
