using System.Runtime.InteropServices;

namespace Marrowfen.Desktop;

/// <summary>
/// Every move of the pointer, press and release of the left button and notch of the wheel, in order, as Xlib decodes them. Raylib
/// only tells the pointer's state at each poll, so it loses a click that begins and ends between two frames, as a tap on a touchpad
/// does. Nor can its state be mixed with what is heard here: Xlib decodes whatever has arrived each time it reads from the display,
/// the flush that ends Raylib's poll included, so a press heard here may reach Raylib only at its next poll.
/// </summary>
internal static unsafe class X11Pointer
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int MotionNotify = 6;
    private const int LeftButton = 1;
    private const int WheelAway = 4;
    private const int WheelTowards = 5;

    private static readonly Queue<PointerChange> Changes = [];
    private static readonly nint[] Decoders = new nint[MotionNotify + 1];

    /// <summary>Call with the window's GL context current. Answers false where the window is not an X11 one.</summary>
    public static bool Listen()
    {
        if (NativeFunction.Find("libGL.so.1", "glXGetCurrentDisplay") is not { } getDisplay
            || NativeFunction.Find("libX11.so.6", "XESetWireToEvent") is not { } setDecoder)
            return false;
        var display = ((delegate* unmanaged<nint>)getDisplay)();
        if (display == 0)
            return false;
        var replace = (delegate* unmanaged<nint, int, delegate* unmanaged<nint, PointerEvent*, byte*, int>, nint>)setDecoder;
        delegate* unmanaged<nint, PointerEvent*, byte*, int> decode = &Decode;
        foreach (var type in (ReadOnlySpan<int>)[ButtonPress, ButtonRelease, MotionNotify])
        {
            // Listening twice to one display must not leave the decoder calling itself.
            if (replace(display, type, decode) is var previous && previous != (nint)decode)
                Decoders[type] = previous;
        }

        // What the display of a closed window decoded last is not this window's.
        Changes.Clear();
        return true;
    }

    /// <summary>The oldest change not yet taken.</summary>
    public static bool TryTake(out PointerChange change) => Changes.TryDequeue(out change);

    [UnmanagedCallersOnly]
    private static int Decode(nint display, PointerEvent* decoded, byte* wire)
    {
        // The top bit of the type on the wire marks an event that another client sent.
        var keep = ((delegate* unmanaged<nint, PointerEvent*, byte*, int>)Decoders[*wire & 0x7F])(display, decoded, wire);
        var position = new Vector2(decoded->X, decoded->Y);
        switch (decoded->Type, decoded->Button)
        {
            case (MotionNotify, _):
                Changes.Enqueue(new PointerChange(position));
                break;
            case (ButtonPress or ButtonRelease, LeftButton):
                Changes.Enqueue(new PointerChange(position, IsDown: decoded->Type == ButtonPress));
                break;
            case (ButtonPress, WheelAway or WheelTowards):
                Changes.Enqueue(new PointerChange(position, Notches: decoded->Button == WheelAway ? 1 : -1));
                break;
        }

        return keep;
    }

    /// <summary>The fields we need of Xlib's button and motion events, which share them, on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct PointerEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;

        /// <summary>Of a button event only.</summary>
        [FieldOffset(84)] public int Button;
    }
}

/// <summary>One thing the pointer did over the window.</summary>
/// <param name="Position">From the window's upper left.</param>
/// <param name="IsDown">Whether the left button went down or up; none for a move or the wheel.</param>
/// <param name="Notches">Positive is the wheel turned away from the player.</param>
internal readonly record struct PointerChange(Vector2 Position, bool? IsDown = null, int Notches = 0);
