using System.Runtime.InteropServices;

namespace Marrowfen.Desktop.Tests;

/// <summary>The queue of events that Xlib keeps for the game's own connection to the display, from which Raylib reads.</summary>
internal static class XlibQueue
{
    private const long ButtonPressMask = 1 << 2, ButtonReleaseMask = 1 << 3, PointerMotionMask = 1 << 6;
    private const long PointerEvents = ButtonPressMask | ButtonReleaseMask | PointerMotionMask;

    /// <summary>The size of Xlib's event union on a 64-bit system.</summary>
    private const int EventSize = 192;

    private static nint Display => glXGetCurrentDisplay();

    /// <summary>Waits until Xlib has decoded every event the server has sent so far.</summary>
    public static void ReadAll() => XSync(Display, discard: 0);

    /// <summary>
    /// Keeps the pointer's events that Xlib has decoded from Raylib while <paramref name="meanwhile"/> runs, and then puts them back
    /// for its next poll, as happens to the events that arrive while its poll is ending.
    /// </summary>
    public static void HoldBackPointer(Action meanwhile)
    {
        var held = new List<byte[]>();
        for (var next = new byte[EventSize]; XCheckMaskEvent(Display, PointerEvents, next) != 0; next = new byte[EventSize])
            held.Add(next);
        Assert.NotEmpty(held);
        meanwhile();
        // Each goes back in front of the queue.
        foreach (var decoded in Enumerable.Reverse(held))
            XPutBackEvent(Display, decoded);
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XCheckMaskEvent(nint display, long mask, byte[] decoded);

    [DllImport("libX11.so.6")]
    private static extern int XPutBackEvent(nint display, byte[] decoded);
}
