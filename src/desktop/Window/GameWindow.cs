using System.Diagnostics;
using Marrowfen.Desktop.Rendering;
using Raylib_cs;

namespace Marrowfen.Desktop;

/// <summary>The native window, showing the running game. There is one at a time, used from the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfMonitor = 0.88f;
    internal const int LeastWidth = 270;
    internal const int LeastHeight = 480;

    /// <summary>Unless it always runs, Raylib blocks as soon as the window is minimised, and the game would never hear of it.</summary>
    internal const ConfigFlags PlayerFlags =
        ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;

    /// <summary>Without a compositor nothing else repairs a window that was covered, so even a still frame is shown now and then.</summary>
    private const int MostSkippedFrames = 20;

    private static readonly TimeSpan LongestWaitForMeshes = TimeSpan.FromSeconds(30);

    private readonly FrameRenderer _renderer;
    private readonly RendererWarmUp _warmUp;
    private (Runtime? Runtime, int Width, int Height) _fitted;
    private int _skippedFrames;
    private bool _isDrawn;
    private bool _isHidden;

    /// <summary>A window of exactly this many pixels that never waits for the display: for tools.</summary>
    /// <param name="warmsUpBetweenFrames">
    /// Builds the shaders between its frames, as the player's window does, and not before its first.
    /// </param>
    public GameWindow(int width, int height, bool warmsUpBetweenFrames = false) : this(width, height, 0)
    {
        if (!warmsUpBetweenFrames)
            _warmUp.Finish();
    }

    private GameWindow(int width, int height, ConfigFlags flags)
    {
        NativeHeap.KeepFreedMemory();
        WindowOpener.Open(width, height, flags);
        _renderer = new FrameRenderer();
        _warmUp = new RendererWarmUp(_renderer);
    }

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsClosing => Raylib.WindowShouldClose();

    /// <summary>How many frames have reached the screen.</summary>
    internal int FramesShown { get; private set; }

    /// <summary>Whether every shader that a frame can need has been built.</summary>
    internal bool IsWarm => _warmUp.IsDone;

    private ScreenFit Fit => ScreenFit.In(_fitted.Width, _fitted.Height);

    /// <summary>
    /// The player's window: resizable, of a phone's shape, and as tall as fits the monitor. It stays hidden until its first frame is
    /// shown, so that the first picture the player sees is the game's, at the window's own size.
    /// </summary>
    public static GameWindow OpenForPlayer(Sprite icon)
    {
        // Only macOS measures windows in points; elsewhere a window's size is already in the display's own pixels.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        var window = new GameWindow(LeastWidth, LeastHeight, PlayerFlags | density);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        SetIcon(icon);
        PlaceOnMonitor(Raylib.GetCurrentMonitor());
        SettleSize();
        window._isHidden = true;
        return window;
    }

    /// <summary>Gives the game's screen the window's shape, when either is new.</summary>
    public void FitScreen()
    {
        var wanted = (Runtime.Current, Width: Raylib.GetRenderWidth(), Height: Raylib.GetRenderHeight());
        if (wanted == _fitted || wanted.Width == 0 || wanted.Height == 0)
            return;
        _fitted = wanted;
        Screen.FitTo(wanted.Width, wanted.Height);
    }

    /// <summary>
    /// Draws the game's last frame, to be shown by <see cref="Show"/>. Answers false when there was nothing new to draw.
    /// </summary>
    /// <remarks>
    /// The software renderer fills in the pixels on threads of its own. Left to be shown after the next step of the game, a frame
    /// is filled in while that step runs, instead of holding up the game's thread at the swap.
    /// </remarks>
    public bool Draw()
    {
        Show();
        FitScreen();
        var start = Stopwatch.GetTimestamp();
        var list = Runtime.Current.Draw();
        var built = Stopwatch.GetTimestamp();
        RenderCounts.DrawListTicks = built - start;
        // The first frame shows before any shader is built that it did not need, and each later one brings a slice of the warm-up,
        // drawn while the last is on the screen and before the next is begun.
        if (FramesShown > 0)
            _warmUp.DrawSlice();
        // A world's frames, a level's above all, draw with nothing that is not built yet.
        if (!_warmUp.IsDone && list.Views.Exists(static view => view.Meshes.Count > 0))
            _warmUp.Finish();
        var isDrawn = _renderer.Draw(list, Fit, force: ++_skippedFrames > MostSkippedFrames, finish: false);
        if (isDrawn)
        {
            _skippedFrames = 0;
            Gl.Flush();
            _isDrawn = true;
        }
        RenderCounts.DrawTicks = Stopwatch.GetTimestamp() - built;
        return isDrawn;
    }

    /// <summary>Puts the frame that was last drawn on the screen, if it is not there yet.</summary>
    public void Show()
    {
        if (!_isDrawn)
            return;
        _isDrawn = false;
        if (_isHidden)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            _isHidden = false;
        }
        var start = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        RenderCounts.SwapTicks = Stopwatch.GetTimestamp() - start;
        FramesShown++;
    }

    /// <summary>The window's pixels at full quality, once every mesh in view has been built.</summary>
    public Bitmap Capture()
    {
        Show();
        FitScreen();
        SpinWait.SpinUntil(() => Runtime.Current.Draw().IsComplete, LongestWaitForMeshes);
        _renderer.Draw(Runtime.Current.Draw(), Fit, force: true, finish: true);
        var bitmap = ReadPixels();
        Raylib.SwapScreenBuffer();
        return bitmap;
    }

    /// <summary>The pixels of the frame that was drawn last and is not on the screen yet.</summary>
    internal Bitmap Unshown() => ReadPixels();

    /// <summary>Writes a <see cref="Capture"/> as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        var bitmap = Capture();
        int length;
        fixed (byte* pixels = bitmap.Pixels, format = ".png"u8)
        {
            var png = (byte*)Raylib.ExportImageToMemory(AsImage(bitmap, pixels), (sbyte*)format, &length);
            var bytes = new ReadOnlySpan<byte>(png, length).ToArray();
            Raylib.MemFree(png);
            File.WriteAllBytes(path, bytes);
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>From a mouse position, which counts from the window's upper left and on macOS in points, to screen units.</summary>
    internal Vector2 ToScreen(Vector2 mouse)
    {
        var pixel = mouse * _fitted.Width / Math.Max(1, Raylib.GetScreenWidth());
        return new Vector2(pixel.X - Fit.Left, _fitted.Height - pixel.Y - Fit.Bottom) / Fit.PixelsPerUnit;
    }

    private Bitmap ReadPixels()
    {
        var bitmap = new Bitmap(_fitted.Width, _fitted.Height);
        var pixels = Rlgl.ReadScreenPixels(bitmap.Width, bitmap.Height);
        new ReadOnlySpan<byte>(pixels, bitmap.Pixels.Length).CopyTo(bitmap.Pixels);
        Raylib.MemFree(pixels);
        return bitmap;
    }

    /// <summary>
    /// Brings the size that the window's library and the renderer know up to date with a hidden window's placing. Mesa's software
    /// renderer draws at the size the window had when it last swapped a frame, so the first frame after the window was placed would
    /// land in a corner. A blank one swapped before the window shows brings it up to date, and is seen nowhere.
    /// </summary>
    internal static void SettleSize()
    {
        X11Display.Sync();
        Raylib.PollInputEvents();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Gl.Clear(Engine.Color.Black);
        Raylib.SwapScreenBuffer();
    }

    internal static void PlaceOnMonitor(int monitor)
    {
        var monitorSize = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = PlayersSize(monitorSize);
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(Vector2.Zero, (monitorSize - size) / 2);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    /// <summary>The size in pixels of the player's window on a monitor of this size, on which it is centred.</summary>
    internal static Vector2 PlayersSize(Vector2 monitorSize) =>
        // A whole multiple of 9 x 16 pixels gives the screen exactly its reference shape.
        new Vector2(9, 16) * MathF.Ceiling(Math.Max(LeastHeight, monitorSize.Y * ShareOfMonitor) / 16);

    private static void SetIcon(Sprite icon)
    {
        const int IconPixels = 128;
        var bitmap = icon.Paint(IconPixels / icon.Size.X);
        fixed (byte* pixels = bitmap.Pixels)
            Raylib.SetWindowIcon(AsImage(bitmap, pixels));
    }

    private static Raylib_cs.Image AsImage(Bitmap bitmap, byte* pixels) =>
        new() { Data = pixels, Width = bitmap.Width, Height = bitmap.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
