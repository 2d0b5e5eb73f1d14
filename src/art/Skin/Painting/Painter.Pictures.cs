using SkiaSharp;

namespace Marrowfen.Art;

// Packaged pictures, lettering, and outlines around whatever was painted.
internal sealed partial class Painter
{
    private static readonly Lazy<SKTypeface> Lettering =
        new(() => SKTypeface.FromData(SKData.CreateCopy(ArtFiles.Font("LilitaOne_400Regular"))));

    /// <summary>The outline of a text in the title font, centred on a point.</summary>
    public static Shape Letters(string text, float x, float y, float size)
    {
        using var font = new SKFont(Lettering.Value, size);
        var outline = font.GetTextPath(text, SKPoint.Empty);
        return new Shape(outline).Moved(x - outline.TightBounds.MidX, y - outline.TightBounds.MidY);
    }

    /// <summary>A packaged picture, centred on a point.</summary>
    public void Picture(string codePoint, float x, float y, float size)
    {
        using var encoded = SKImage.FromEncodedData(ArtFiles.PictureFile(codePoint));
        using var picture = encoded.ToRasterImage(ensurePixelData: true);
        Draw(picture, x, y, size);
    }

    /// <summary>Pixels painted earlier, such as a finished object picture, centred on a point.</summary>
    public void Picture(Bitmap painted, float x, float y, float size)
    {
        var info = new SKImageInfo(painted.Width, painted.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var picture = SKImage.FromPixelCopy(info, painted.Pixels);
        Draw(picture, x, y, size);
    }

    /// <summary>Paints something with an even border around it, which lifts it off a background of any colour.</summary>
    public void Outlined(Color color, float width, Action paint)
    {
        const int Directions = 12;
        var copies = Enumerable.Range(0, Directions)
            .Select(step => MathF.SinCos(MathF.Tau * step / Directions))
            .Select(way => SKImageFilter.CreateOffset(way.Cos * width, way.Sin * width));
        using var silhouette = SKColorFilter.CreateBlendMode(Brush.ToSkia(color), SKBlendMode.SrcIn);
        using var border = SKImageFilter.CreateColorFilter(silhouette, SKImageFilter.CreateMerge([.. copies]));
        Filtered(SKImageFilter.CreateBlendMode(SKBlendMode.SrcOver, border), paint);
    }

    /// <summary>Paints something with its shadow.</summary>
    public void Lifted(float drop, Action paint) =>
        Filtered(SKImageFilter.CreateDropShadow(0, drop, drop * 0.6f, drop * 0.6f, Brush.ToSkia(Dark(0.35f))), paint);

    private void Draw(SKImage picture, float x, float y, float size)
    {
        var matrix = canvas.TotalMatrix;
        var isShrunk = size * new Vector2(matrix.ScaleX, matrix.SkewY).Length() < picture.Width;
        var sampling = isShrunk ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear) : new(SKCubicResampler.CatmullRom);
        canvas.DrawImage(picture, SKRect.Create(x - size / 2, y - size / 2, size, size), sampling);
    }

    private void Filtered(SKImageFilter filter, Action paint)
    {
        using var layer = new SKPaint { ImageFilter = filter };
        canvas.SaveLayer(layer);
        paint();
        canvas.Restore();
        filter.Dispose();
    }
}
