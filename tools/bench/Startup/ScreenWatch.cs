using System.Runtime.InteropServices;
using Marrowfen.Desktop;

namespace Marrowfen.Bench;

/// <summary>
/// Looks at the X screen from outside the game: a window that shows more than black or the empty screen has been drawn. The empty
/// screen is painted grey, so that a window that shows black can be told from it.
/// </summary>
internal sealed partial class ScreenWatch : IDisposable
{
    private const int ZPixmap = 2;
    private const uint ColourBits = 0xFFFFFF;
    private const uint Grey = 0x808080;

    private readonly nint _display;
    private readonly nint _root;
    private readonly int _width;
    private readonly int _height;
    private readonly (int Left, int Top, int Width, int Height) _window;
    private readonly uint[] _empty;
    private readonly uint[] _emptyEdges;

    /// <summary>Remembers what the screen shows now, before the game has a window.</summary>
    public ScreenWatch()
    {
        _display = OpenDisplay(null);
        if (_display == 0)
            throw new InvalidOperationException("There is no X display to watch.");
        (_root, _width, _height) = (DefaultRootWindow(_display), DisplayWidth(_display, 0), DisplayHeight(_display, 0));
        SetWindowBackground(_display, _root, Grey);
        ClearWindow(_display, _root);
        var window = GameWindow.PlayersSize(new Vector2(_width, _height));
        _window = ((_width - (int)window.X) / 2, (_height - (int)window.Y) / 2, (int)window.X, (int)window.Y);
        (_empty, _emptyEdges) = (Sample(), Edges());
    }

    /// <summary>Whether any point of the middle row and column has taken a colour that is neither black nor the empty screen's.</summary>
    public bool ShowsSomething() => Sample().Where((pixel, index) => pixel != 0 && pixel != _empty[index]).Any();

    /// <summary>
    /// What the player's window shows, if anything: how wide its top row and how high its left column are drawn, and whether all of
    /// that is black. A frame drawn at another size than the window's lands in its upper left corner.
    /// </summary>
    public Picture? Look()
    {
        var edges = Edges();
        var drawn = edges.Index().Where(pixel => pixel.Item != _emptyEdges[pixel.Index]).ToList();
        if (drawn.Count == 0)
            return null;
        var isBlack = drawn.All(pixel => pixel.Item == 0);
        var across = drawn.Where(pixel => pixel.Index < _width).Select(pixel => pixel.Index).DefaultIfEmpty(-1).ToList();
        var down = drawn.Where(pixel => pixel.Index >= _width).Select(pixel => pixel.Index - _width).DefaultIfEmpty(-1).ToList();
        var isWhole = across.Min() == _window.Left && across.Max() == _window.Left + _window.Width - 1
            && down.Min() == _window.Top && down.Max() == _window.Top + _window.Height - 1;
        return new Picture(across.Max() - across.Min() + 1, down.Max() - down.Min() + 1, isBlack, isWhole);
    }

    public void Dispose() => CloseDisplay(_display);

    private uint[] Sample() => [.. Line(0, _height / 2, _width, 1), .. Line(_width / 2, 0, 1, _height)];

    /// <summary>The screen's row through the window's top pixels and its column through the window's leftmost.</summary>
    private uint[] Edges() => [.. Line(0, _window.Top, _width, 1), .. Line(_window.Left, 0, 1, _height)];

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

    /// <summary>What a window showed.</summary>
    /// <param name="IsWhole">It covered the whole of the player's window.</param>
    public readonly record struct Picture(int Width, int Height, bool IsBlack, bool IsWhole)
    {
        public override string ToString() => $"{(IsBlack ? "black" : "drawn")}, {Width} x {Height}{(IsWhole ? ", the whole window" : "")}";
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static partial nint DefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDisplayWidth")]
    private static partial int DisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XDisplayHeight")]
    private static partial int DisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XSetWindowBackground")]
    private static partial int SetWindowBackground(nint display, nint window, ulong pixel);

    [LibraryImport("libX11.so.6", EntryPoint = "XClearWindow")]
    private static partial int ClearWindow(nint display, nint window);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetImage")]
    private static partial nint GetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetPixel")]
    private static partial ulong GetPixel(nint image, int x, int y);

    [LibraryImport("libX11.so.6", EntryPoint = "XDestroyImage")]
    private static partial int DestroyImage(nint image);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
