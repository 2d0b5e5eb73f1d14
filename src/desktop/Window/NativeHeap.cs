using Marrowfen.Desktop.Rendering;

namespace Marrowfen.Desktop;

/// <summary>Tunes glibc's allocator for Mesa's software renderer.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    private static readonly nint? Trim = NativeFunction.Find("libc.so.6", "malloc_trim");
    private static int _isTrimming;

    /// <summary>The renderer frees and regrows the heap every frame; handing the memory back makes that four times slower.</summary>
    public static void KeepFreedMemory()
    {
        if (NativeFunction.Find("libc.so.6", "mallopt") is not { } address)
            return;
        var mallopt = (delegate* unmanaged<int, int, int>)address;
        mallopt(TrimThreshold, 256 << 20);
        mallopt(MmapThreshold, 32 << 20);
    }

    /// <summary>
    /// Hands the pages that lie wholly inside freed blocks back to the system, on a pool thread, so that no frame waits for it.
    /// A page handed back costs a fault when it is next used, so this is for after large blocks were freed, not for every frame.
    /// </summary>
    public static void HandBackUnusedPages()
    {
        if (Trim is null || Interlocked.Exchange(ref _isTrimming, 1) == 1)
            return;
        RenderCounts.HeapHandBacks++;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            ((delegate* unmanaged<nuint, int>)Trim.Value)(0);
            Volatile.Write(ref _isTrimming, 0);
        }, null);
    }
}
