using SkiaSharp;

namespace Marrowfen.Engine;

/// <summary>A laid-out text as one sprite, a whole number of pixels large, so that it can be drawn pixel for pixel.</summary>
internal sealed class TextPicture
{
    // Room for accents, descenders and inline pictures, as a fraction of the font's size.
    internal const float Overhang = 0.2f;

    public TextPicture(TextBlock block, Color color, float density)
    {
        (Block, Color, Density) = (block, color, density);
        Margin = MathF.Ceiling(block.FontSize * (Overhang + block.Style.OutlineWidth + block.Style.OutlineDrop) * density) / density;
        var pixels = (block.Size + new Vector2(2 * Margin)) * density;
        Sprite = new Sprite("Text", new Vector2(MathF.Ceiling(pixels.X), MathF.Ceiling(pixels.Y)) / density, Paint) { MaxDensity = density };
    }

    public TextBlock Block { get; }
    public Color Color { get; }
    public float Density { get; }
    public Sprite Sprite { get; }

    /// <summary>The empty edge around the block.</summary>
    public float Margin { get; }

    internal static SKImageInfo InfoOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    internal static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, color.A);

    private unsafe Bitmap Paint(int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        fixed (byte* pixels = bitmap.Pixels)
        {
            using var surface = SKSurface.Create(InfoOf(width, height), (nint)pixels);
            var density = width / Sprite.Size.X;
            var style = Block.Style;
            if (style.OutlineWidth > 0)
            {
                using var outline = new SKPaint
                {
                    IsAntialias = true,
                    ColorF = ToSkia(style.OutlineColor),
                    Style = SKPaintStyle.StrokeAndFill,
                    StrokeWidth = 2 * style.OutlineWidth * Block.FontSize * density,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                DrawSymbols(surface.Canvas, density, outline, drop: 0);
                if (style.OutlineDrop > 0)
                    DrawSymbols(surface.Canvas, density, outline, style.OutlineDrop);
            }

            using var fill = new SKPaint { IsAntialias = true };
            DrawSymbols(surface.Canvas, density, fill, drop: 0);
        }

        return bitmap;
    }

    private void DrawSymbols(SKCanvas canvas, float density, SKPaint paint, float drop)
    {
        var size = Block.FontSize * density;
        var isFill = paint.Style == SKPaintStyle.Fill;
        using var font = Font.Sized(SKTypeface.Default, size);
        using var silhouette = isFill ? null : Silhouette(paint);
        foreach (var (symbol, x, middle, baseline) in Placed(density))
        {
            if (isFill)
                paint.ColorF = ToSkia(symbol.Color ?? Color);
            if (symbol.Glyph is { Shaped: { } shaped } cluster)
            {
                font.Typeface = cluster.Typeface;
                var ink = silhouette is not null && FontSource.IsColour(cluster.Typeface) ? silhouette : paint;
                DrawCluster(canvas, shaped, new Vector2(x, baseline + drop * size), font, ink);
            }
            else if (symbol.Glyph is { } glyph)
            {
                font.Typeface = glyph.Typeface;
                canvas.DrawText(glyph.Text, x, baseline + drop * size, SKTextAlign.Left, font, paint);
            }
            else if (isFill && symbol.Picture is { } picture)
            {
                DrawPicture(canvas, picture, x, middle, Markup.PictureHeight * size);
            }
        }
    }

    /// <summary>Where each symbol starts, in pixels from the picture's top left corner: its pen, the middle of its line and its baseline.</summary>
    private IEnumerable<(Symbol Symbol, float X, float Middle, float Baseline)> Placed(float density)
    {
        var style = Block.Style;
        var size = Block.FontSize * density;
        var widest = Block.Lines.Max(line => line.Advance);
        foreach (var (index, line) in Block.Lines.Index())
        {
            // The lines of a paragraph that reads from right to left line up on the side where they start.
            var alignment = line.StartsOnTheRight ? 1 - style.Alignment.X : style.Alignment.X;
            var x = Margin * density + (style.OutlineWidth + (widest - line.Advance) * alignment) * size;
            var middle = Margin * density + (index + 0.5f) * style.LineHeight * size;
            var baseline = MathF.Round(middle + style.Font.CapHeight / 2 * size);
            foreach (var symbol in line.Symbols)
            {
                yield return (symbol, x, middle, baseline);
                x += symbol.Advance * size;
            }
        }
    }

    /// <summary>
    /// A colour glyph is a picture, with no shape to stroke: its outline is its picture grown by the stroke's half width, in the
    /// outline's colour.
    /// </summary>
    private static SKPaint Silhouette(SKPaint outline) => new()
    {
        IsAntialias = true,
        ColorFilter = SKColorFilter.CreateBlendMode(outline.Color, SKBlendMode.SrcIn),
        ImageFilter = SKImageFilter.CreateDilate(outline.StrokeWidth / 2, outline.StrokeWidth / 2),
    };

    private static void DrawCluster(SKCanvas canvas, ShapedGlyphs shaped, Vector2 origin, SKFont font, SKPaint paint)
    {
        using var builder = new SKTextBlobBuilder();
        var points = shaped.Offsets.Select(offset => new SKPoint(origin.X + offset.X * font.Size, origin.Y + offset.Y * font.Size)).ToArray();
        builder.AddPositionedRun(shaped.Ids, font, points);
        using var blob = builder.Build();
        if (blob is not null)
            canvas.DrawText(blob, 0, 0, paint);
    }

    /// <summary>
    /// Adds the text as a quad for each glyph, all the outlines before any fill as the whole picture paints them, with the picture's
    /// top left corner at <paramref name="topLeft"/>. A glyph's picture is shared by every text that sets it alike.
    /// </summary>
    public void AddGlyphs(UiPainter painter, Vector2 topLeft, Color tint)
    {
        if (Block.Style.OutlineWidth > 0)
            AddGlyphs(painter, topLeft, tint, isOutline: true);
        AddGlyphs(painter, topLeft, tint, isOutline: false);
    }

    private void AddGlyphs(UiPainter painter, Vector2 topLeft, Color tint, bool isOutline)
    {
        foreach (var (symbol, x, _, baseline) in Placed(Density))
        {
            if (symbol.Glyph is not { } glyph)
                continue;
            var (left, phase) = GlyphPicture.Split(x);
            var color = isOutline ? Block.Style.OutlineColor : symbol.Color ?? Color;
            var picture = GlyphPicture.Of(new GlyphPicture.Key(glyph, Block.Style, Block.FontSize, color, Density, phase, isOutline));
            var size = picture.Sprite.Size;
            var top = topLeft + new Vector2(left - picture.Origin.X, picture.Origin.Y - baseline) / Density;
            painter.Add(picture.Sprite, Density, new Rect(top with { Y = top.Y - size.Y }, size), UiPainter.WholeSprite, tint);
        }
    }

    /// <summary>Whether it sets pictures or shaped clusters among its glyphs, which only the whole text paints.</summary>
    public bool PaintsOnlyWhole =>
        Block.Lines.Exists(line => line.Symbols.Exists(symbol => symbol.Picture is not null || symbol.Glyph?.Shaped is not null));

    private static void DrawPicture(SKCanvas canvas, Sprite picture, float x, float middle, float height)
    {
        var bitmap = picture.Paint(height / picture.Size.Y);
        using var image = SKImage.FromPixelCopy(InfoOf(bitmap.Width, bitmap.Height), bitmap.Pixels);
        var area = SKRect.Create(x, middle - height / 2, height * picture.Size.X / picture.Size.Y, height);
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear));
    }
}
