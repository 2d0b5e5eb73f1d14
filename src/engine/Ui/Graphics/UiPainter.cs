namespace Marrowfen.Engine;

/// <summary>Takes a graphic's quads in its own space, and puts them on the screen with what it inherits.</summary>
public sealed class UiPainter
{
    /// <summary>The whole of a sprite; y points down in a texture.</summary>
    public static readonly Rect WholeSprite = new(0, 1, 1, -1);

    private const float Invisible = 0.002f;

    private Matrix3x2 _toScreen;
    private InheritedLook _look;
    private UiEffect _effect;

    internal UiPainter() { }

    /// <summary>Pixels per unit for this graphic. It follows the graphic's scale in whole octaves, so that a tween rarely repaints it.</summary>
    public float Density { get; private set; }

    internal List<UiQuad> Quads { get; set; } = [];

    /// <param name="uv">Its lower-left corner is the texture coordinate of the area's lower-left corner.</param>
    public void Add(Sprite? sprite, float density, Rect area, Rect uv, Color color)
    {
        if (!area.IsEmpty)
            Add(QuadOf(sprite, density, area, uv, color));
    }

    /// <summary>Adds a quad whose corners are in the graphic's own space. Without an effect of its own it takes the graphic's.</summary>
    public void Add(UiQuad quad)
    {
        quad.BottomLeft = Vector2.Transform(quad.BottomLeft, _toScreen);
        quad.BottomRight = Vector2.Transform(quad.BottomRight, _toScreen);
        quad.TopRight = Vector2.Transform(quad.TopRight, _toScreen);
        quad.TopLeft = Vector2.Transform(quad.TopLeft, _toScreen);
        var min = Vector2.Min(Vector2.Min(quad.BottomLeft, quad.BottomRight), Vector2.Min(quad.TopRight, quad.TopLeft));
        var max = Vector2.Max(Vector2.Max(quad.BottomLeft, quad.BottomRight), Vector2.Max(quad.TopRight, quad.TopLeft));

        quad.Color *= _look.Tint;
        if (quad.Color.A < Invisible || !Rect.Between(min, max).Overlaps(_look.Clip))
            return;
        var effect = quad.Effect == default ? _effect : quad.Effect;
        quad.Effect = effect with { Grey = Math.Max(effect.Grey, _look.Grey) };
        quad.Clip = _look.Clip;
        Quads.Add(quad);
    }

    /// <summary>Moves a point of an unturned, unscaled graphic onto the window's pixel grid, where text is crisp.</summary>
    internal Vector2 SnapToPixel(Vector2 point)
    {
        if (MathF.Abs(_toScreen.M11 - 1) > 0.001f || MathF.Abs(_toScreen.M22 - 1) > 0.001f)
            return point;
        return Vector2.Round((point + _toScreen.Translation) * Screen.PixelsPerUnit) / Screen.PixelsPerUnit - _toScreen.Translation;
    }

    internal void Paint(VisibleItem item)
    {
        if (item.Component is not Graphic graphic || graphic.Alpha * item.Look.Tint.A < Invisible)
            return;
        ref readonly var m = ref graphic.Node.WorldMatrix;
        _toScreen = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        _look = item.Look;
        _effect = graphic.Effect;
        Density = Screen.PixelsPerUnit * MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length()) switch
        {
            > 2.7f => 4,
            > 1.35f => 2,
            < 0.55f => 0.5f,
            _ => 1,
        };
        graphic.Paint(this);
    }

    private static UiQuad QuadOf(Sprite? sprite, float density, Rect area, Rect uv, Color color) => new()
    {
        Sprite = sprite,
        Density = density,
        Color = color,
        BottomLeft = area.Min,
        BottomRight = new Vector2(area.Right, area.Y),
        TopRight = area.Max,
        TopLeft = new Vector2(area.X, area.Top),
        BottomLeftUv = uv.Min,
        BottomRightUv = new Vector2(uv.Right, uv.Y),
        TopRightUv = uv.Max,
        TopLeftUv = new Vector2(uv.X, uv.Top),
    };
}
