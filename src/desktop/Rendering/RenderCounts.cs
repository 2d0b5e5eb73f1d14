namespace Marrowfen.Desktop.Rendering;

/// <summary>
/// What the window has done so far that can make a frame slow, and how long the parts of its last frame took, for a host that times
/// frames. The game needs none of it.
/// </summary>
internal static class RenderCounts
{
    public static int TexturesLoaded;
    public static int SpritesPainted;
    public static int HeapHandBacks;

    /// <summary>In stopwatch ticks: the last frame's building of its draw list, its drawing, and its swap onto the screen.</summary>
    public static long DrawListTicks, DrawTicks, SwapTicks;
}
