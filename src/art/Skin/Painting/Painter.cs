using SkiaSharp;

namespace Marrowfen.Art;

/// <summary>The few strokes that every sprite and icon is painted with, in sprite units with y pointing down.</summary>
internal sealed partial class Painter(SKCanvas canvas)
{
    private const int PixelsInOneBand = 256 * 256;
    private const int BandRows = 128;

    private static readonly Color ShadowColor = Color.Hex(0x0C1038);

    public static Color Light(float alpha) => Color.White.WithAlpha(alpha);

    public static Color Dark(float alpha) => ShadowColor.WithAlpha(alpha);

    /// <summary>A sprite painted by <paramref name="paint"/> on a sheet of the given size.</summary>
    /// <param name="overhang">Room around the sheet for a shadow, which takes no space in a layout.</param>
    public static Sprite Sprite(
        string name, float width, float height, Action<Painter> paint,
        Insets border = default, Insets overhang = default, float density = 4)
    {
        var size = new Vector2(width + overhang.Horizontal, height + overhang.Vertical);
        return new Sprite(name, size, Render)
        {
            Border = border == default ? default : Widened(border),
            Overhang = overhang,
            MaxDensity = density,
        };

        Insets Widened(Insets edges) =>
            new(edges.Left + overhang.Left, edges.Top + overhang.Top, edges.Right + overhang.Right, edges.Bottom + overhang.Bottom);

        // A large sheet is painted in bands side by side, which takes a fraction of the time on a full screen's backdrop. Each band
        // starts on a whole tile of the dither pattern, so they join without a seam; only the rounding of some smoothed edges differs.
        Bitmap Render(int pixelsWide, int pixelsHigh)
        {
            var bitmap = new Bitmap(pixelsWide, pixelsHigh);
            var rowsPerBand = pixelsWide * pixelsHigh > PixelsInOneBand ? BandRows : pixelsHigh;
            Parallel.For(0, (pixelsHigh + rowsPerBand - 1) / rowsPerBand, band =>
            {
                var top = band * rowsPerBand;
                var rows = Math.Min(rowsPerBand, pixelsHigh - top);
                using var pixels = new SKBitmap(pixelsWide, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var canvas = new SKCanvas(pixels);
                canvas.Clear();
                canvas.Translate(0, -top);
                canvas.Scale(pixelsWide / size.X, pixelsHigh / size.Y);
                canvas.Translate(overhang.Left, overhang.Top);
                paint(new Painter(canvas));
                pixels.GetPixelSpan().CopyTo(bitmap.Pixels.AsSpan(top * pixelsWide * 4));
            });
            return bitmap;
        }
    }

    public void Fill(Shape shape, Brush brush, float blur = 0)
    {
        using var shader = brush.Over(shape.Path.TightBounds);
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint { IsAntialias = true, IsDither = true, Shader = shader, MaskFilter = softness };
        canvas.DrawPath(shape.Path, paint);
    }

    /// <summary>The soft shadow that the shape casts on what lies behind it.</summary>
    public void Shadow(Shape shape, float drop, float alpha = 0.32f) => Fill(shape.Moved(0, drop), Dark(alpha), drop * 0.8f);

    /// <summary>Colours the inside of the shape's edge: along its top for a positive y, along its left for a positive x.</summary>
    public void Rim(Shape shape, Color color, float x, float y, float blur = 0)
    {
        var around = shape.Path.Bounds;
        var reach = Math.Abs(x) + Math.Abs(y) + 4 * blur + 1;
        var outside = Shape.Box(around.Left - reach, around.Top - reach, around.Width + 2 * reach, around.Height + 2 * reach) - shape;
        Inside(shape, () => Fill(outside.Moved(x, y), color, blur));
    }

    /// <summary>A softly rounded solid, lit from the upper right like the packaged pictures.</summary>
    public void Solid(Shape shape, Tone tone, float roundness = 2)
    {
        Fill(shape, tone);
        Rim(shape, tone.Edge.WithAlpha(0.75f), roundness * 0.4f, -roundness, roundness * 0.7f);
        Rim(shape, Light(0.65f), -roundness * 0.4f, roundness * 0.7f, roundness * 0.5f);
    }

    /// <summary>A hollow pressed into what lies around it.</summary>
    public void Hollow(Shape shape, Brush floor, Color shade, float depth)
    {
        Fill(shape, floor);
        Rim(shape, shade, 0, depth, depth * 0.6f);
    }

    public void Inside(Shape shape, Action paint)
    {
        canvas.Save();
        canvas.ClipPath(shape.Path, antialias: true);
        paint();
        canvas.Restore();
    }

    /// <summary>Paints with the origin moved to (<paramref name="x"/>, <paramref name="y"/>), scaled and turned clockwise.</summary>
    public void At(float x, float y, float scale, float degrees, Action paint)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        paint();
        canvas.Restore();
    }
}
