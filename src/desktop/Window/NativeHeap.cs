namespace Marrowfen.Desktop;

/// <summary>Tunes glibc's allocator for Mesa's software renderer.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>The renderer frees and regrows the heap every frame; handing the memory back makes that four times slower.</summary>
    public static void KeepFreedMemory()
    {
        if (NativeFunction.Find("libc.so.6", "mallopt") is not { } address)
            return;
        var mallopt = (delegate* unmanaged<int, int, int>)address;
        mallopt(TrimThreshold, 256 << 20);
        mallopt(MmapThreshold, 32 << 20);
    }
}
