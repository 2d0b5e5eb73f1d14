using System.Runtime.Loader;

namespace Marrowfen.Bench.Tests;

public sealed class FreshGameTests
{
    // Copies let go of while another was loaded beside them, the benchmark's own or the next game's, corrupted the runtime.
    [Fact]
    public void A_copy_of_the_game_is_kept_loaded_once_its_run_is_over() =>
        Assert.False(FreshGame.Run<bool>(IsInACopyThatCanBeUnloaded));

    private static bool IsInACopyThatCanBeUnloaded()
    {
        var copy = AssemblyLoadContext.GetLoadContext(typeof(FreshGameTests).Assembly)!;
        Assert.NotSame(AssemblyLoadContext.Default, copy);
        return copy.IsCollectible;
    }
}
