/*
 * Holds GpuCache to unloading an entry within sixty frames of its key being reported gone,
 * although the budget is nearly empty, and to keeping the other.
 */
using Marrowfen.Desktop.Rendering;

namespace Marrowfen.Desktop.Tests;

public sealed class GpuCacheTests
{
    [Fact]
    public void What_can_never_be_asked_for_again_is_unloaded_long_before_the_budget_is_full()
    {
        List<string> unloaded = [];
        HashSet<string> gone = [];
        var cache = new GpuCache<string, string>(1L << 30, unloaded.Add, isGone: gone.Contains);
        cache.Add("old toy", "old upload", 1);
        cache.Add("toy on screen", "upload", 1);
        cache.EndFrame();

        // The cache asks this very set, so its answer changes from here on.
        gone.Add("old toy");
        for (var frame = 0; frame < 60; frame++)
            cache.EndFrame();

        Assert.Equal(["old upload"], unloaded);
        Assert.True(cache.BytesLetGo > 0);
        Assert.False(cache.TryGet("old toy", out _));
        Assert.True(cache.TryGet("toy on screen", out var kept) && kept == "upload");
    }
}
