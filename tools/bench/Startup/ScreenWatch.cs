using System.Runtime.InteropServices;

namespace Marrowfen.Bench;

/// <summary>Looks at the X screen from outside the game: a window that shows more than black or the empty screen has been drawn.</summary>
internal sealed partial class ScreenWatch : IDisposable
{
    private const int ZPixmap = 2;
    private const uint ColourBits = 0xFFFFFF;

    private readonly nint _display;
    private readonly nint _root;
    private readonly int _width;
    private readonly int _height;
    private readonly uint[] _empty;

    /// <summary>Remembers what the screen shows now, before the game has a window.</summary>
    public ScreenWatch()
    {
        _display = OpenDisplay(null);
        if (_display == 0)
            throw new InvalidOperationException("There is no X display to watch.");
        (_root, _width, _height) = (DefaultRootWindow(_display), DisplayWidth(_display, 0), DisplayHeight(_display, 0));
        _empty = Sample();
    }

    /// <summary>Whether any point of the middle row and column has taken a colour that is neither black nor the empty screen's.</summary>
    public bool ShowsSomething() => Sample().Where((pixel, index) => pixel != 0 && pixel != _empty[index]).Any();

    public void Dispose() => CloseDisplay(_display);

    private uint[] Sample() => [.. Line(0, _height / 2, _width, 1), .. Line(_width / 2, 0, 1, _height)];

    private uint[] Line(int x, int y, int width, int height)
    {
        var image = GetImage(_display, _root, x, y, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        try
        {
            return [.. Enumerable.Range(0, width * height).Select(at => (uint)GetPixel(image, at % width, at / width) & ColourBits)];
        }
        finally
        {
            DestroyImage(image);
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static partial nint DefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDisplayWidth")]
    private static partial int DisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XDisplayHeight")]
    private static partial int DisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetImage")]
    private static partial nint GetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetPixel")]
    private static partial ulong GetPixel(nint image, int x, int y);

    [LibraryImport("libX11.so.6", EntryPoint = "XDestroyImage")]
    private static partial int DestroyImage(nint image);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
