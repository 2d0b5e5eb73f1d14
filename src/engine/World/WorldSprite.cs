namespace Marrowfen.Engine;

/// <summary>
/// An unlit picture lying face up in its node's x-z plane, its top towards z. Meshes above it hide it and cast shadows on it. The
/// borders of a sliced sprite keep the size they would have in the UI, and its overhang lies outside <see cref="Size"/>.
/// </summary>
public class WorldSprite : WorldVisual
{
    /// <summary>None draws a flat colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Along x and z, in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point that lies at the node, as a fraction of the size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn over every mesh, whatever its height. Also the cheaper way to draw something that changes every frame.</summary>
    public bool OnTop { get; set; }

    private protected override void Draw(Camera camera, WorldView view)
    {
        if (Color.A <= 0 || Size.X <= 0 || Size.Y <= 0)
            return;
        var unitsPerWorld = camera.ScreenUnitsAt(Node.Position);
        var (border, natural) = (Sprite?.Border ?? default, Sprite?.Size ?? Vector2.One);
        var (overhang, size) = (Sprite?.Overhang ?? default, Size);
        var origin = -Pivot * size;
        if (border != default)
        {
            origin -= new Vector2(overhang.Left, overhang.Bottom) / unitsPerWorld;
            size += new Vector2(overhang.Horizontal, overhang.Vertical) / unitsPerWorld;
        }
        var across = new Slices(size.X, border.Left, border.Right, natural.X, unitsPerWorld);
        var up = new Slices(size.Y, border.Bottom, border.Top, natural.Y, unitsPerWorld);
        var density = Screen.PixelsPerUnit * (border == default ? Enlargement(Size * unitsPerWorld / natural) : 1);
        for (var i = 0; i < 9; i++)
        {
            var ((left, u0), (right, u1)) = (across[i % 3], across[i % 3 + 1]);
            var ((bottom, v0), (top, v1)) = (up[i / 3], up[i / 3 + 1]);
            if (right <= left || top <= bottom)
                continue;
            var corner = At(left, bottom);
            var (along, upward) = (At(right, bottom) - corner, At(left, top) - corner);
            Add(camera, view, new WorldQuad(Sprite, density, corner, along, upward, new(u0, 1 - v0), new(u1, 1 - v1), Color));
        }

        Vector3 At(float x, float z) => Node.ToWorld(new Vector3(origin.X + x, 0, origin.Y + z));
    }

    /// <summary>Rounded up to a power of two, so that a size that is tweened does not repaint the sprite every frame.</summary>
    private static float Enlargement(Vector2 ratio) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(ratio.X, ratio.Y))));

    private void Add(Camera camera, WorldView view, in WorldQuad quad)
    {
        if (!OnTop)
        {
            view.Quads.Add(quad);
            return;
        }
        view.Overlay.Add(new UiQuad
        {
            Sprite = quad.Sprite,
            Density = quad.Density,
            BottomLeft = camera.WorldToScreen(quad.BottomLeft).XY(),
            BottomRight = camera.WorldToScreen(quad.BottomLeft + quad.Right).XY(),
            TopRight = camera.WorldToScreen(quad.BottomLeft + quad.Right + quad.Up).XY(),
            TopLeft = camera.WorldToScreen(quad.BottomLeft + quad.Up).XY(),
            BottomLeftUv = quad.BottomLeftUv,
            BottomRightUv = new Vector2(quad.TopRightUv.X, quad.BottomLeftUv.Y),
            TopRightUv = quad.TopRightUv,
            TopLeftUv = new Vector2(quad.BottomLeftUv.X, quad.TopRightUv.Y),
            Color = quad.Color,
            Clip = Screen.Bounds,
        });
    }

    /// <summary>The four cuts along one axis of a sliced sprite. Borders shrink when they do not fit.</summary>
    private readonly struct Slices(float length, float first, float last, float natural, float unitsPerWorld)
    {
        private readonly float _worldPerUnit = Math.Min(1 / unitsPerWorld, length / (first + last));

        public (float Place, float Texture) this[int cut] => cut switch
        {
            0 => (0, 0),
            1 => (first * _worldPerUnit, first / natural),
            2 => (length - last * _worldPerUnit, 1 - last / natural),
            _ => (length, 1),
        };
    }
}
