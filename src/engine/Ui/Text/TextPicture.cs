using SkiaSharp;

namespace Marrowfen.Engine;

/// <summary>A laid-out text as one sprite, a whole number of pixels large, so that it can be drawn pixel for pixel.</summary>
internal sealed class TextPicture
{
    // Room for accents, descenders and inline pictures, as a fraction of the font's size.
    private const float Overhang = 0.2f;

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

    private static SKImageInfo InfoOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, color.A);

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
        var style = Block.Style;
        var size = Block.FontSize * density;
        var isFill = paint.Style == SKPaintStyle.Fill;
        var widest = Block.Lines.Max(line => line.Advance);
        using var font = Font.Sized(SKTypeface.Default, size);
        foreach (var (index, line) in Block.Lines.Index())
        {
            // The lines of a paragraph that reads from right to left line up on the side where they start.
            var alignment = line.StartsOnTheRight ? 1 - style.Alignment.X : style.Alignment.X;
            var x = Margin * density + (style.OutlineWidth + (widest - line.Advance) * alignment) * size;
            var middle = Margin * density + (index + 0.5f) * style.LineHeight * size;
            var baseline = MathF.Round(middle + style.Font.CapHeight / 2 * size) + drop * size;
            foreach (var symbol in line.Symbols)
            {
                if (isFill)
                    paint.ColorF = ToSkia(symbol.Color ?? Color);
                if (symbol.Glyph is { Shaped: { } shaped } cluster)
                {
                    font.Typeface = cluster.Typeface;
                    DrawCluster(canvas, shaped, new Vector2(x, baseline), font, paint);
                }
                else if (symbol.Glyph is { } glyph)
                {
                    font.Typeface = glyph.Typeface;
                    canvas.DrawText(glyph.Text, x, baseline, SKTextAlign.Left, font, paint);
                }
                else if (isFill && symbol.Picture is { } picture)
                {
                    DrawPicture(canvas, picture, x, middle, Markup.PictureHeight * size);
                }

                x += symbol.Advance * size;
            }
        }
    }

    private static void DrawCluster(SKCanvas canvas, ShapedGlyphs shaped, Vector2 origin, SKFont font, SKPaint paint)
    {
        using var builder = new SKTextBlobBuilder();
        var points = shaped.Offsets.Select(offset => new SKPoint(origin.X + offset.X * font.Size, origin.Y + offset.Y * font.Size)).ToArray();
        builder.AddPositionedRun(shaped.Ids, font, points);
        using var blob = builder.Build();
        if (blob is not null)
            canvas.DrawText(blob, 0, 0, paint);
    }

    private static void DrawPicture(SKCanvas canvas, Sprite picture, float x, float middle, float height)
    {
        var bitmap = picture.Paint(height / picture.Size.Y);
        using var image = SKImage.FromPixelCopy(InfoOf(bitmap.Width, bitmap.Height), bitmap.Pixels);
        var area = SKRect.Create(x, middle - height / 2, height * picture.Size.X / picture.Size.Y, height);
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear));
    }
}
