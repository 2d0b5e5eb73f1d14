using System.Runtime.InteropServices;

namespace Marrowfen.Desktop.Tests;

/// <summary>A window as the X server shows it, looked at from a connection of the test's own.</summary>
internal sealed class XWindow(nuint id) : IDisposable
{
    private const int IsViewable = 2;
    private const int ZPixmap = 2;

    private readonly nint _display = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The game's window, shown or not.</summary>
    public static XWindow OfGame() => new(nuint.Parse(XDesktop.Do($"search --name ^{Device.AppName}$")));

    /// <summary>Whether any of it is on the screen.</summary>
    public bool IsShown => Attributes().MapState == IsViewable;

    /// <summary>The colour of every sixteenth pixel of every sixteenth row that it shows, and its size.</summary>
    public (int Width, int Height, List<uint> Colours) Sample()
    {
        var (width, height) = (Attributes().Width, Attributes().Height);
        var image = XGetImage(_display, id, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        Assert.NotEqual(0, image);
        try
        {
            List<uint> colours = [];
            for (var y = 0; y < height; y += 16)
            {
                for (var x = 0; x < width; x += 16)
                    colours.Add((uint)XGetPixel(image, x, y) & 0xFFFFFF);
            }
            return (width, height, colours);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private Attributes Attributes()
    {
        // What the game's own connection asked for has reached the server before this one asks.
        XSync(_display, discard: 0);
        Assert.NotEqual(0, XGetWindowAttributes(_display, id, out var attributes));
        return attributes;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowAttributes(nint display, nuint window, out Attributes attributes);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport("libX11.so.6")]
    private static extern ulong XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}

/// <summary>The fields we need of Xlib's window attributes, on a 64-bit system.</summary>
[StructLayout(LayoutKind.Explicit, Size = 136)]
internal struct Attributes
{
    [FieldOffset(8)] public int Width;
    [FieldOffset(12)] public int Height;
    [FieldOffset(92)] public int MapState;
}
