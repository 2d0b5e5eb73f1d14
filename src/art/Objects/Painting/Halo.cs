using SkiaSharp;

namespace Marrowfen.Art;

/// <summary>The white and gold border that marks a weekly collectible in the pile.</summary>
internal static class Halo
{
    private const float GoldWidth = 25;
    private const float WhiteWidth = 10;
    private const int Directions = 32;

    public static Bitmap Surround(Bitmap picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, picture.Pixels);
        using var result = new SKBitmap(info);
        using var canvas = new SKCanvas(result);
        var place = SKRect.Inflate(info.Rect, -GoldWidth, -GoldWidth);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);

        canvas.Clear();
        Border(GoldWidth, new SKColor(0xFFFFC814));
        Border(WhiteWidth, SKColors.White);
        canvas.DrawImage(image, place, sampling);
        return new Bitmap(info.Width, info.Height, result.Bytes);

        void Border(float width, SKColor colour)
        {
            using var tint = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
            using var paint = new SKPaint { ColorFilter = tint };
            for (var step = 0; step < Directions; step++)
            {
                var (sin, cos) = MathF.SinCos(step * MathF.Tau / Directions);
                canvas.DrawImage(image, SKRect.Create(place.Location + new SKPoint(cos * width, sin * width), place.Size), sampling, paint);
            }
        }
    }
}
