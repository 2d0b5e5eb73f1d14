namespace Marrowfen.Engine;

/// <summary>A sprite, or without one a flat colour, that fills its rectangle. A sprite with a border is sliced.</summary>
public sealed class Image : Graphic
{
    private const int DensityStepsPerOctave = 3;

    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set, as a pressed button's is.</summary>
    public Sprite? SpriteOverride { get; set => Change(ref field, value); }

    /// <summary>A sprite without a border keeps its shape, as large as fits, instead of being stretched.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); } = true;

    /// <summary>How large a sliced sprite's border is drawn.</summary>
    public float BorderScale { get; set => Change(ref field, value); } = 1;

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float Fill { get; set => Change(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value)); } = 1;

    public FillDirection FillDirection { get; set => Change(ref field, value); }

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.Size = Sprite.BodySize;
    }

    protected internal override void Paint(UiPainter painter)
    {
        var sprite = SpriteOverride ?? Sprite;
        var area = Rect.LocalBounds;
        if (area.IsEmpty || Fill <= 0)
            return;
        if (sprite is not null && sprite.Border != default)
        {
            PaintSliced(painter, sprite, area);
            return;
        }

        var stretch = sprite is null ? Vector2.One : area.Size / sprite.BodySize;
        if (sprite is not null && KeepsAspect)
        {
            stretch = new Vector2(Math.Min(stretch.X, stretch.Y));
            area = new Rect(area.Center - sprite.BodySize * stretch / 2, sprite.BodySize * stretch);
        }

        area = WithOverhang(area, sprite?.Overhang ?? default, stretch);
        var density = DensityFor(painter, Math.Max(stretch.X, stretch.Y));
        painter.Add(sprite, density, Filled(area), Filled(UiPainter.WholeSprite), Color);
    }

    // Few distinct densities keep the number of textures small while a size is tweened.
    private static float DensityFor(UiPainter painter, float stretch) =>
        painter.Density * MathF.Pow(2, MathF.Ceiling(MathF.Log2(stretch) * DensityStepsPerOctave - 0.01f) / DensityStepsPerOctave);

    private static Rect WithOverhang(Rect area, Insets overhang, Vector2 scale) => Engine.Rect.Between(
        area.Min - new Vector2(overhang.Left, overhang.Bottom) * scale, area.Max + new Vector2(overhang.Right, overhang.Top) * scale);

    private Rect Filled(Rect area) => FillDirection switch
    {
        FillDirection.Right => area with { Width = area.Width * Fill },
        FillDirection.Down => area with { Y = area.Top - area.Height * Fill, Height = area.Height * Fill },
        _ => area,
    };

    private void PaintSliced(UiPainter painter, Sprite sprite, Rect whole)
    {
        var border = sprite.Border;
        var wholeScale = ScaleThatFits(whole);
        var area = Filled(whole);
        var scale = ScaleThatFits(area);

        // A bar that is nearly empty shrinks as a whole, so that its round ends stay inside its track.
        var lost = (1 - scale / wholeScale) / 2;
        area = area.Shrink(FillDirection == FillDirection.Down
            ? Insets.Sides(area.Width * lost, 0)
            : Insets.Sides(0, area.Height * lost));
        area = WithOverhang(area, sprite.Overhang, new Vector2(scale));

        ReadOnlySpan<float> xs = [area.X, area.X + border.Left * scale, area.Right - border.Right * scale, area.Right];
        ReadOnlySpan<float> ys = [area.Y, area.Y + border.Bottom * scale, area.Top - border.Top * scale, area.Top];
        ReadOnlySpan<float> us = [0, border.Left / sprite.Size.X, 1 - border.Right / sprite.Size.X, 1];
        ReadOnlySpan<float> vs = [1, 1 - border.Bottom / sprite.Size.Y, border.Top / sprite.Size.Y, 0];
        var density = DensityFor(painter, wholeScale);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                painter.Add(sprite, density, Cell(xs, ys, column, row), Cell(us, vs, column, row), Color);
        }

        float ScaleThatFits(Rect room) => Math.Min(BorderScale, Math.Min(
            room.Width / (border.Horizontal - sprite.Overhang.Horizontal), room.Height / (border.Vertical - sprite.Overhang.Vertical)));

        static Rect Cell(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int x, int y) =>
            new(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]);
    }
}

/// <summary>The way in which an image grows as it fills.</summary>
public enum FillDirection
{
    Right,
    Down,
}
