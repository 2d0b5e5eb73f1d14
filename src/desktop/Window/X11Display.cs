namespace Marrowfen.Desktop;

/// <summary>The X display that the window's GL context draws on; nothing where the window is not an X11 one.</summary>
internal static unsafe class X11Display
{
    /// <summary>
    /// Call with the window's GL context current. Waits until the display has carried out every request sent so far, so that the
    /// events they caused, a new size among them, are queued for the window library's next poll.
    /// </summary>
    public static void Sync()
    {
        if (NativeFunction.Find("libGL.so.1", "glXGetCurrentDisplay") is not { } getDisplay
            || NativeFunction.Find("libX11.so.6", "XSync") is not { } sync)
            return;
        var display = ((delegate* unmanaged<nint>)getDisplay)();
        if (display != 0)
            ((delegate* unmanaged<nint, int, int>)sync)(display, 0);
    }
}
