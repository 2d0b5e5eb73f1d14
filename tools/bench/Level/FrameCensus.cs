using System.Diagnostics;
using System.Runtime;
using Marrowfen.Desktop.Rendering;

namespace Marrowfen.Bench;

/// <summary>
/// What else happened in one frame, beside the game's step: the parts of the frame, in milliseconds, and whatever can make a frame
/// slow without being the game's own work: collections, compiling, allocation, textures and sprites, and the heap handed back.
/// </summary>
internal readonly record struct FrameCensus(
    double Logic, double Physics, bool IsShared, double DrawList, double Draw, double Swap, double Frame,
    int Gen0, int Gen1, int Gen2, double CollectionPause, long Compiled, long CompiledHere, double Compiling, long AllocatedKilobytes,
    int Textures, int Sprites, int HandBacks)
{
    public override string ToString() =>
        $"{Frame,6:F1} ms: logic {Logic:F1} (physics {Physics:F1}{(IsShared ? " shared" : "")}), draw list {DrawList:F1}, drawing {Draw:F1}, swap {Swap:F1}; "
        + $"collections {Gen0}/{Gen1}/{Gen2} pausing {CollectionPause:F1} ms; {Compiled} methods compiled ({CompiledHere} on the game's thread) in {Compiling:F1} ms; "
        + $"{AllocatedKilobytes} kB allocated; {Textures} textures, {Sprites} sprites painted, {HandBacks} heap hand-backs";

    /// <summary>The counters as a frame starts, to be told apart from the same at its end.</summary>
    public readonly record struct Counters(
        int Gen0, int Gen1, int Gen2, TimeSpan Pause, long Compiled, long CompiledHere, TimeSpan Compiling, long Allocated,
        int Textures, int Sprites, int HandBacks)
    {
        public static Counters Now() => new(
            GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration(),
            JitInfo.GetCompiledMethodCount(), JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(), GC.GetTotalAllocatedBytes(),
            RenderCounts.TexturesLoaded, RenderCounts.SpritesPainted, RenderCounts.HeapHandBacks);

        /// <summary>What happened since, in a frame whose step and whole took these milliseconds.</summary>
        public FrameCensus Since(double logic, double physics, bool isShared, double frame)
        {
            var now = Now();
            return new FrameCensus(logic, physics, isShared, Milliseconds(RenderCounts.DrawListTicks), Milliseconds(RenderCounts.DrawTicks),
                Milliseconds(RenderCounts.SwapTicks), frame,
                now.Gen0 - Gen0, now.Gen1 - Gen1, now.Gen2 - Gen2, (now.Pause - Pause).TotalMilliseconds,
                now.Compiled - Compiled, now.CompiledHere - CompiledHere, (now.Compiling - Compiling).TotalMilliseconds, (now.Allocated - Allocated) >> 10,
                now.Textures - Textures, now.Sprites - Sprites, now.HandBacks - HandBacks);
        }

        private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
    }
}
