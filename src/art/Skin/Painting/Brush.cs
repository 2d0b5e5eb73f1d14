using SkiaSharp;

namespace Marrowfen.Art;

/// <summary>What a shape is filled with: a colour, or a gradient laid over the shape's own bounds.</summary>
internal readonly struct Brush(Func<SKRect, SKShader> shader)
{
    public static implicit operator Brush(Color color) => new(_ => SKShader.CreateColor(ToSkia(color)));

    public static implicit operator Brush(uint rgb) => Color.Hex(rgb);

    public static implicit operator Brush(Tone tone) => Down(tone.Top, tone.Bottom);

    public static Brush Down(params uint[] colors) => Down([.. colors.Select(Color.Hex)]);

    public static Brush Down(params Color[] colors) =>
        new(box => SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), ToSkia(colors), SKShaderTileMode.Clamp));

    public static Brush Across(params Color[] colors) =>
        new(box => SKShader.CreateLinearGradient(new(box.Left, 0), new(box.Right, 0), ToSkia(colors), SKShaderTileMode.Clamp));

    /// <summary>From the middle to the oval that touches the bounds.</summary>
    public static Brush Outward(params Color[] colors) => new(box => SKShader.CreateRadialGradient(
        SKPoint.Empty, 1, ToSkia(colors), null, SKShaderTileMode.Clamp,
        SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY)));

    /// <summary>Clockwise around the middle, from three o'clock.</summary>
    public static Brush Clockwise(params Color[] colors) =>
        new(box => SKShader.CreateSweepGradient(new(box.MidX, box.MidY), ToSkia(colors)));

    public static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public SKShader Over(SKRect bounds) => shader(bounds);

    private static SKColor[] ToSkia(Color[] colors) => Array.ConvertAll(colors, ToSkia);
}
