using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Marrowfen.Engine.Color;

namespace Marrowfen.Desktop.Rendering;

/// <summary>Turns a draw list into the window's pixels, and skips the work when they would be the same as before.</summary>
internal sealed class FrameRenderer
{
    private static readonly Color Letterbox = Color.Hex(0x0E1230);

    /// <summary>How much the driver's copies of textures may have freed before the heap's unused pages are handed back.</summary>
    private const long BytesBetweenHandBacks = 4 << 20;

    private readonly SpriteTextures _textures = new();
    private readonly Dictionary<WorldView, ViewPicture> _pictures = [];
    private readonly HashSet<WorldView> _unseen = [];
    private readonly List<UiQuad> _drawnOverlay = [];
    private readonly UiRenderer _ui;
    private readonly WorldRenderer _world;
    private (DrawList? List, int UiVersion, ScreenFit Fit, WorldView? Main) _drawn;
    private long _picturesLetGo;
    private long _letGoAtHandBack;

    public FrameRenderer()
    {
        var batch = new QuadBatch();
        _ui = new UiRenderer(batch, _textures);
        _world = new WorldRenderer(batch, _textures, _ui);
        Rlgl.DisableBackfaceCulling();
        // The window's library sets a blend mode only when it differs from the last one it set, which it remembers across windows:
        // a second window in one process would otherwise draw its first UI with the blending of a new GL context.
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Answers false when nothing was drawn because nothing changed.</summary>
    /// <param name="force">Draws even an unchanged frame.</param>
    /// <param name="finish">Draws at full quality, however long it takes.</param>
    public bool Draw(DrawList list, ScreenFit fit, bool force, bool finish) => Draw(list, fit, force, finish, unseen: false);

    /// <summary>
    /// Draws a frame that is never to be shown, as a warm-up does between the frames that are, and leaves the pictures of their views
    /// as they were. The next frame is drawn whole.
    /// </summary>
    public void DrawUnseen(DrawList list, ScreenFit fit, bool finish) => Draw(list, fit, force: true, finish, unseen: true);

    /// <summary>Frees the pictures of the views of unseen frames.</summary>
    public void LetGoOfUnseen() => KeepPictures(new DrawList(), default, unseen: true);

    private bool Draw(DrawList list, ScreenFit fit, bool force, bool finish, bool unseen)
    {
        var main = list.Views.Find(static view => view.Picture is null);
        var frame = (list, list.UiVersion, fit, main);
        var overlay = CollectionsMarshal.AsSpan(main?.Overlay);
        KeepPictures(list, fit, unseen);
        PaintSprites(list);
        _world.Prepare(list.Upcoming);

        var changed = force || frame != _drawn || !overlay.SequenceEqual(CollectionsMarshal.AsSpan(_drawnOverlay));
        foreach (var view in list.Views)
        {
            if (view != main)
                changed |= _world.Update(_pictures[view], view, view.Picture?.Size ?? fit.Size, finish);
        }
        // The main view last, as it may be drawn onto the screen when the rest is.
        if (main is not null)
            changed |= _world.Update(_pictures[main], main, fit.Size, finish);
        if (changed)
            Compose(list, main, fit);

        _drawn = frame;
        _drawnOverlay.Clear();
        _drawnOverlay.AddRange(overlay);
        _textures.EndFrame();
        _world.EndFrame();
        HandBackWhatWasFreed();
        return changed;
    }

    /// <summary>
    /// Gives each view a picture of the right size, and frees the pictures of views that have gone from the frames of its kind, seen
    /// or unseen.
    /// </summary>
    private void KeepPictures(DrawList list, ScreenFit fit, bool unseen)
    {
        _textures.Pictures.Clear();
        foreach (var (view, picture) in _pictures)
        {
            var isKept = list.Views.Contains(view) && PixelSize(view, fit) == (picture.Target.Width, picture.Target.Height);
            if (isKept || _unseen.Contains(view) != unseen)
                continue;
            picture.Dispose();
            _picturesLetGo += picture.Bytes;
            _pictures.Remove(view);
            _unseen.Remove(view);
        }
        foreach (var view in list.Views)
        {
            var (width, height) = PixelSize(view, fit);
            if (!_pictures.TryGetValue(view, out var picture))
                _pictures[view] = picture = new ViewPicture(width, height);
            if (unseen)
                _unseen.Add(view);
            if (view.Picture is not null)
                _textures.Pictures[view.Picture] = picture.Target.Texture;
        }
    }

    /// <summary>
    /// The driver keeps its textures on the heap, and the heap keeps what they freed, so a closed screen's textures would leave holes
    /// that stay resident until something of their size comes again.
    /// </summary>
    private void HandBackWhatWasFreed()
    {
        var letGo = _textures.BytesLetGo + _world.BytesLetGo + _picturesLetGo;
        if (letGo - _letGoAtHandBack < BytesBetweenHandBacks)
            return;
        _letGoAtHandBack = letGo;
        NativeHeap.HandBackUnusedPages();
    }

    private static (int Width, int Height) PixelSize(WorldView view, ScreenFit fit)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round((view.Picture?.Size ?? fit.Size) * fit.PixelsPerUnit));
        return ((int)pixels.X, (int)pixels.Y);
    }

    private void PaintSprites(DrawList list)
    {
        foreach (var view in list.Views)
        {
            foreach (var quad in view.Quads)
                _textures.Want(quad.Sprite, quad.Density);
            foreach (var quad in view.Overlay)
                _textures.Want(quad.Sprite, quad.Density);
        }
        foreach (var quad in list.Ui)
            _textures.Want(quad.Sprite, quad.Density);
        _textures.PaintWanted();
    }

    private void Compose(DrawList list, WorldView? main, ScreenFit fit)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(fit.Left, fit.Bottom, fit.Width, fit.Height);
        Gl.Clear(Letterbox);
        var quads = CollectionsMarshal.AsSpan(list.Ui);
        var isOpaque = main is { Background.A: >= 1 };
        if (!isOpaque)
            _ui.Draw(quads[..list.UiBehindWorld], fit);
        if (main is { IsBlank: false } && _pictures[main].Plan.IsOnScreen)
            _world.DrawOnScreen(_pictures[main], main, fit);
        else if (main is { IsBlank: false })
            _ui.Copy(_pictures[main].Target.Texture, upsideDown: true, blend: !isOpaque);
        _ui.Draw(CollectionsMarshal.AsSpan(main?.Overlay), fit);
        _ui.Draw(quads[list.UiBehindWorld..], fit);
    }
}
