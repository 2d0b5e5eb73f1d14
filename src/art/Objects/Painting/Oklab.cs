namespace Marrowfen.Art;

/// <summary>The Oklab colour space, in which equal distances look about equally different.</summary>
public static class Oklab
{
    private static readonly float[] Linear = [.. Enumerable.Range(0, 256).Select(value => MathF.Pow(value / 255f, 2.2f))];

    /// <summary>Lightness (x, 0 to 1) and the two colour axes (y, z) of a pixel; black when it is transparent.</summary>
    public static Vector3 OfPixel(Bitmap bitmap, int pixel)
    {
        var bytes = bitmap.Pixels.AsSpan(pixel * 4, 4);
        int alpha = bytes[3];
        if (alpha == 0)
            return Vector3.Zero;

        float r = Straight(bytes[0]), g = Straight(bytes[1]), b = Straight(bytes[2]);
        var l = MathF.Cbrt(0.41222f * r + 0.53633f * g + 0.05145f * b);
        var m = MathF.Cbrt(0.21190f * r + 0.68070f * g + 0.10740f * b);
        var s = MathF.Cbrt(0.08830f * r + 0.28172f * g + 0.62998f * b);
        return new Vector3(
            0.21045f * l + 0.79362f * m - 0.00407f * s,
            1.97800f * l - 2.42859f * m + 0.45059f * s,
            0.02590f * l + 0.78277f * m - 0.80868f * s);

        float Straight(byte channel) => Linear[Math.Min(255, channel * 255 / alpha)];
    }
}
