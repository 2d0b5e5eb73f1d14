using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Marrowfen.Engine.Color;

namespace Marrowfen.Desktop.Rendering;

/// <summary>Turns a draw list into the window's pixels, and skips the work when they would be the same as before.</summary>
internal sealed class FrameRenderer
{
    private static readonly Color Letterbox = Color.Hex(0x0E1230);

    /// <summary>
    /// Sizes of the screen, in pixels, whose views' pictures and the strips that their fine bands are drawn in, enlarged, have between
    /// them each side of a power of two and not, in every mix.
    /// </summary>
    private static readonly (int Width, int Height)[] WarmUpScreens = [(54, 96), (64, 60), (54, 4), (64, 64)];

    /// <summary>How much the driver's copies of textures may have freed before the heap's unused pages are handed back.</summary>
    private const long BytesBetweenHandBacks = 4 << 20;

    private readonly SpriteTextures _textures = new();
    private readonly Dictionary<WorldView, ViewPicture> _pictures = [];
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
    }

    /// <summary>
    /// Draws a little of everything, unseen, along every path a frame can take and with textures of every shape. Drivers finish
    /// compiling a shader for each mix of its target, its state and the shapes of the textures it samples (see <see cref="DrawState"/>)
    /// when it is first drawn with it, which would otherwise stall the first frame of a level, the first toys to land in it, the first
    /// touch of an object and the first sprite of a new shape.
    /// </summary>
    public void WarmUp()
    {
        Vector3[] corners = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX];
        // As large as a toy's picture, and so with mipmaps.
        var mesh = new Engine.Mesh(corners, corners, new Vector2[3], [0, 1, 2], new Bitmap(256, 256));
        // A texture's sides are each a power of two or not. No sprite stands for plain white, which is sampled otherwise.
        Sprite?[] sprites =
        [
            null,
            .. from width in (int[])[30, 32] from height in (int[])[30, 32]
               select new Sprite("Warm-up", new Vector2(width, height), (pixelsWide, pixelsHigh) => new Bitmap(pixelsWide, pixelsHigh)),
        ];
        var plain = new UiQuad { Density = 1, Color = Color.White, Clip = new Rect(0, 0, 1, 1) };
        var grey = plain with { Effect = new UiEffect(Grey: 1) };
        List<UiQuad> ui = [.. sprites.SelectMany(sprite => (UiQuad[])[plain with { Sprite = sprite }, grey with { Sprite = sprite }])];
        var square = new WorldQuad(null, 1, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector2.Zero, Vector2.One, Color.White);
        List<WorldQuad> quads = [.. sprites.Select(sprite => square with { Sprite = sprite })];
        foreach (var (width, height) in WarmUpScreens)
        {
            var fit = new ScreenFit(0, 0, width, height, new Vector2(width, height));
            foreach (var background in (Color[])[Color.Clear, Color.White])
            {
                var view = new WorldView { Background = background, Meshes = { new MeshDraw(mesh, Matrix4x4.Identity, OutlineWidth: 1) } };
                view.Quads.AddRange(quads);
                // As many meshes as a pile has, so that their ordering by depth takes every path of the sort, which is compiled for
                // them alone.
                view.Meshes.AddRange(
                    Enumerable.Range(1, 32).Select(depth => new MeshDraw(mesh, Matrix4x4.CreateTranslation(0, 0, depth / 64f))));
                var list = new DrawList { Views = { view } };
                list.Ui.AddRange(ui);
                // New, the whole view is drawn coarsely: straight onto the screen when it is opaque, into its picture when not. Then the
                // picture is filled in, coarsely and finely, and laid on the screen, and at last finished.
                Draw(list, fit, force: true, finish: false);
                Draw(list, fit, force: true, finish: false);
                Draw(list, fit, force: true, finish: true);
            }
        }
    }

    /// <summary>Answers false when nothing was drawn because nothing changed.</summary>
    /// <param name="force">Draws even an unchanged frame.</param>
    /// <param name="finish">Draws at full quality, however long it takes.</param>
    public bool Draw(DrawList list, ScreenFit fit, bool force, bool finish)
    {
        var main = list.Views.Find(static view => view.Picture is null);
        var frame = (list, list.UiVersion, fit, main);
        var overlay = CollectionsMarshal.AsSpan(main?.Overlay);
        KeepPictures(list, fit);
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

    /// <summary>Gives each view a picture of the right size, and frees the pictures of views that have gone.</summary>
    private void KeepPictures(DrawList list, ScreenFit fit)
    {
        _textures.Pictures.Clear();
        foreach (var (view, picture) in _pictures)
        {
            if (list.Views.Contains(view) && PixelSize(view, fit) == (picture.Target.Width, picture.Target.Height))
                continue;
            picture.Dispose();
            _picturesLetGo += picture.Bytes;
            _pictures.Remove(view);
        }
        foreach (var view in list.Views)
        {
            var (width, height) = PixelSize(view, fit);
            if (!_pictures.TryGetValue(view, out var picture))
                _pictures[view] = picture = new ViewPicture(width, height);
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
