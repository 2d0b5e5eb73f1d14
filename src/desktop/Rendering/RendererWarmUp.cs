using Color = Marrowfen.Engine.Color;

namespace Marrowfen.Desktop.Rendering;

/// <summary>
/// Draws a little of everything, unseen, along every path a frame can take and with textures of every shape. Drivers finish
/// compiling a shader for each mix of its target, its state and the shapes of the textures it samples (see <see cref="DrawState"/>)
/// when it is first drawn with it, which would otherwise stall the first frame of a level, the first toys to land in it, the first
/// touch of an object and the first sprite of a new shape.
/// </summary>
/// <remarks>
/// The software renderer takes up to some 40 ms over each mix, so the work comes in slices, one draw each, to be drawn between the
/// frames of a screen that keeps moving. The first slices draw one piece at a time, each of which brings a mix of its own at most; the
/// rest draw everything along each path, by then bringing only the mix of the path itself.
/// </remarks>
internal sealed class RendererWarmUp
{
    /// <summary>
    /// Sizes of the screen, in pixels, whose views' pictures and the strips that their fine bands are drawn in, enlarged, have between
    /// them each side of a power of two and not, in every mix.
    /// </summary>
    private static readonly (int Width, int Height)[] Screens = [(54, 96), (64, 60), (54, 4), (64, 64)];

    /// <summary>A see-through view is drawn into its picture, an opaque one straight onto the screen.</summary>
    private static readonly Color[] Backgrounds = [Color.Clear, Color.White];

    private readonly FrameRenderer _renderer;
    private readonly List<Action> _slices = [];
    private int _drawn;

    public RendererWarmUp(FrameRenderer renderer)
    {
        _renderer = renderer;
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
        UiQuad[] ui = [.. sprites.SelectMany(sprite => (UiQuad[])[plain with { Sprite = sprite }, grey with { Sprite = sprite }])];
        var square = new WorldQuad(null, 1, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector2.Zero, Vector2.One, Color.White);
        WorldQuad[] quads = [.. sprites.Select(sprite => square with { Sprite = sprite })];
        // Above the picture, a mesh is not drawn but still casts its shadow, whose stamp is so built on its own.
        MeshDraw[] meshes =
        [
            new(mesh, Matrix4x4.CreateTranslation(0, 4, 0)), new(mesh, Matrix4x4.Identity), new(mesh, Matrix4x4.Identity, OutlineWidth: 1),
        ];

        // One piece at a time first, each on its own.
        var first = Fit(Screens[0]);
        foreach (var quad in ui)
            Add(() => new DrawList { Ui = { quad } }, first, finish: false);
        // Its texture, its mipmaps and its shadow's footprint are made once, before it is drawn.
        Add(() => new DrawList { Upcoming = { mesh } }, first, finish: false);
        foreach (var background in Backgrounds)
        {
            Add(() => new DrawList { Views = { new WorldView { Background = background } } }, first, finish: false);
            foreach (var quad in quads)
                Add(() => new DrawList { Views = { new WorldView { Background = background, Quads = { quad } } } }, first, finish: false);
            foreach (var draw in meshes)
                Add(() => new DrawList { Views = { new WorldView { Background = background, Meshes = { draw } } } }, first, finish: false);
        }

        // Then everything along every path, with pictures of every shape.
        foreach (var screen in Screens)
        {
            foreach (var background in Backgrounds)
            {
                DrawList? list = null;
                // New, the whole view is drawn coarsely: straight onto the screen when it is opaque, into its picture when not. Then
                // the picture is filled in, coarsely and finely, and laid on the screen, and at last finished.
                Add(() => list = Everything(background, ui, quads, meshes), Fit(screen), finish: false);
                Add(() => list!, Fit(screen), finish: false);
                Add(() => list!, Fit(screen), finish: true);
            }
        }
    }

    public bool IsDone => _drawn == _slices.Count;

    /// <summary>Draws the next slice, if any is left.</summary>
    public void DrawSlice()
    {
        if (IsDone)
            return;
        _slices[_drawn++]();
        if (IsDone)
            _renderer.LetGoOfUnseen();
    }

    /// <summary>Draws every slice that is left.</summary>
    public void Finish()
    {
        while (!IsDone)
            DrawSlice();
    }

    private void Add(Func<DrawList> list, ScreenFit fit, bool finish) => _slices.Add(() => _renderer.DrawUnseen(list(), fit, finish));

    private static ScreenFit Fit((int Width, int Height) screen) =>
        new(0, 0, screen.Width, screen.Height, new Vector2(screen.Width, screen.Height));

    private static DrawList Everything(Color background, UiQuad[] ui, WorldQuad[] quads, MeshDraw[] meshes)
    {
        var view = new WorldView { Background = background };
        view.Quads.AddRange(quads);
        view.Meshes.Add(meshes[^1]);
        // As many meshes as a pile has, so that their ordering by depth takes every path of the sort, which is compiled for them alone.
        view.Meshes.AddRange(Enumerable.Range(1, 32).Select(depth => meshes[^2] with { World = Matrix4x4.CreateTranslation(0, 0, depth / 64f) }));
        var list = new DrawList { Views = { view } };
        list.Ui.AddRange(ui);
        return list;
    }
}
