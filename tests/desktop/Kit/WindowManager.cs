using System.Runtime.InteropServices;

namespace Marrowfen.Desktop.Tests;

/// <summary>
/// Does what a window manager does when the player minimises a window and brings it back. The tests' display has no window
/// manager, so a request to minimise is never answered there.
/// </summary>
internal static class WindowManager
{
    private const string X11 = "libX11.so.6";
    private const int Normal = 1, Minimised = 3;

    public static void Minimise(string window) => SetState(window, Minimised);

    public static void Restore(string window) => SetState(window, Normal);

    private static void SetState(string window, int state)
    {
        var display = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));
        Assert.NotEqual(0, display);
        try
        {
            var property = XInternAtom(display, "WM_STATE", onlyIfExists: 0);
            const int Replace = 0, BitsPerItem = 32;
            XChangeProperty(display, nuint.Parse(window), property, property, BitsPerItem, Replace, [state, 0], 2);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern nuint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XChangeProperty(
        nint display, nuint window, nuint property, nuint type, int format, int mode, nint[] data, int count);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
