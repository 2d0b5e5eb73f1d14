using System.Runtime.InteropServices;

namespace Marrowfen.Desktop;

/// <summary>
/// Every press and release of the left button, in order. Raylib only tells the button's state at each poll, so it loses a click
/// that begins and ends between two frames, as a tap on a touchpad does. This listens in as Xlib decodes the events.
/// </summary>
internal static unsafe class X11Clicks
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    private static readonly Queue<(bool IsDown, Vector2 Position)> Changes = [];
    private static delegate* unmanaged<nint, ButtonEvent*, nint, int> _decode;

    /// <summary>Call with the window's GL context current. Does nothing where the window is not an X11 one.</summary>
    public static void Listen()
    {
        if (NativeFunction.Find("libGL.so.1", "glXGetCurrentDisplay") is not { } getDisplay
            || NativeFunction.Find("libX11.so.6", "XESetWireToEvent") is not { } setDecoder)
            return;
        var display = ((delegate* unmanaged<nint>)getDisplay)();
        if (display == 0)
            return;
        var replace = (delegate* unmanaged<nint, int, delegate* unmanaged<nint, ButtonEvent*, nint, int>, nint>)setDecoder;
        // Xlib has one decoder for both kinds of event.
        _decode = (delegate* unmanaged<nint, ButtonEvent*, nint, int>)replace(display, ButtonPress, &Decode);
        replace(display, ButtonRelease, &Decode);
    }

    /// <summary>The oldest change not yet taken, with the pointer's place from the window's upper left.</summary>
    public static bool TryTake(out (bool IsDown, Vector2 Position) change) => Changes.TryDequeue(out change);

    [UnmanagedCallersOnly]
    private static int Decode(nint display, ButtonEvent* decoded, nint wire)
    {
        var keep = _decode(display, decoded, wire);
        if (decoded->Button == LeftButton)
            Changes.Enqueue((decoded->Type == ButtonPress, new Vector2(decoded->X, decoded->Y)));
        return keep;
    }

    /// <summary>The fields we need of Xlib's button event, on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
