/*
 * Recolours a picture by turning each pixel's Oklab lightness, relative to the average of the part
 * being dyed, into a shade on a Ramp. MainColour and Whole differ in the two functions they hand
 * to Repaint: how fully a colour takes the dye, and which paint a row and shade receive. Both
 * first sample the solid pixels, which give Repaint its average lightness and MainColour its
 * choice of hue. Repaint writes to a clone, so the source picture stays as it was.
 */
namespace Marrowfen.Art;

/// <summary>Repaints a picture and keeps its shading: each pixel stays as much lighter or darker than the body as it was.</summary>
internal static class Dye
{
    /// <summary>
    /// A pixel 0.1 lighter than the body gets shade 0.27; the ramp's ends are reached about 0.37
    /// away from it.
    /// </summary>
    private const float Contrast = 2.7f;
    private const int HueCandidates = 24;
    private const int SampleStep = 37;

    /// <summary>Dyes the colour that covers most of the picture. Eyes, leaves and windows keep theirs.</summary>
    public static Bitmap MainColour(Bitmap picture, Ramp ramp)
    {
        var samples = Sample(picture);
        // Candidates lie 15° apart, with grey as one more. The winner is the one whose shares add
        // up highest over the samples, and the same function then decides how strongly each pixel
        // is dyed.
        var share = Enumerable.Range(0, HueCandidates)
            .Select(step => ShareOfHue(step * MathF.Tau / HueCandidates))
            .Append(ShareOfGrey)
            .MaxBy(candidate => samples.Sum(candidate))!;
        return Repaint(picture, samples, share, (_, shade) => ramp.At(shade));
    }

    /// <summary>Coats the whole picture, blending through the ramps from top to bottom.</summary>
    public static Bitmap Whole(Bitmap picture, Ramp[] ramps)
    {
        // First and Last throw when no pixel is solid, so the picture needs at least one.
        var first = Enumerable.Range(0, picture.Width * picture.Height).First(pixel => IsSolid(picture, pixel));
        var last = Enumerable.Range(0, picture.Width * picture.Height).Last(pixel => IsSolid(picture, pixel));
        int top = first / picture.Width, height = (last - first) / picture.Width + 1;
        return Repaint(picture, Sample(picture), _ => 1, (row, shade) =>
        {
            // Each ramp is pure at the middle of its equal band. With 4 ramps over 80 rows, row 10
            // gives 0, row 20 gives 0.5 and row 30 gives 1; the clamp keeps the outer half bands
            // unblended.
            var position = Math.Clamp((row - top) * (float)ramps.Length / height - 0.5f, 0, ramps.Length - 1);
            var upper = (int)position;
            return Color.Lerp(ramps[upper].At(shade), ramps[Math.Min(upper + 1, ramps.Length - 1)].At(shade), position - upper);
        });
    }

    private static Bitmap Repaint(Bitmap picture, List<Vector3> samples, Func<Vector3, float> share, Func<int, float, Color> paint)
    {
        var bodyLightness = samples.Sum(colour => colour.X * share(colour)) / samples.Sum(share);
        var bytes = (byte[])picture.Pixels.Clone();
        for (var pixel = 0; pixel < bytes.Length / 4; pixel++)
        {
            var rgba = bytes.AsSpan(pixel * 4, 4);
            if (rgba[3] == 0)
                continue;
            var colour = Oklab.OfPixel(picture, pixel);
            var dyed = paint(pixel / picture.Width, (colour.X - bodyLightness) * Contrast);
            var amount = share(colour);
            // Channels are stored multiplied by alpha, so the dye is too: 0.5 at alpha 128 becomes
            // 64. Alpha itself is left alone.
            rgba[0] = (byte)float.Lerp(rgba[0], dyed.R * rgba[3], amount);
            rgba[1] = (byte)float.Lerp(rgba[1], dyed.G * rgba[3], amount);
            rgba[2] = (byte)float.Lerp(rgba[2], dyed.B * rgba[3], amount);
        }
        return new Bitmap(picture.Width, picture.Height, bytes);
    }

    private static List<Vector3> Sample(Bitmap picture)
    {
        var samples = new List<Vector3>();
        for (var pixel = 0; pixel < picture.Width * picture.Height; pixel += SampleStep)
        {
            if (IsSolid(picture, pixel))
                samples.Add(Oklab.OfPixel(picture, pixel));
        }
        return samples;
    }

    private static bool IsSolid(Bitmap picture, int pixel) => picture.Pixels[pixel * 4 + 3] >= 128;

    /// <summary>How far a colour counts as the given hue: fully within about 40°, not at all beyond 65° or when it is grey.</summary>
    private static Func<Vector3, float> ShareOfHue(float hue)
    {
        var (sin, cos) = MathF.SinCos(hue);
        return colour =>
        {
            var chroma = Chroma(colour);
            // The quotient is the cosine of the angle between the two hues; the tiny addend
            // prevents 0 / 0 on pure grey.
            return Rise(chroma, 0.015f, 0.05f) * Rise((colour.Y * cos + colour.Z * sin) / (chroma + 1e-6f), 0.42f, 0.77f);
        };
    }

    private static float ShareOfGrey(Vector3 colour) => 1 - Rise(Chroma(colour), 0.055f, 0.095f);

    private static float Chroma(Vector3 colour) => MathF.Sqrt(colour.Y * colour.Y + colour.Z * colour.Z);

    private static float Rise(float value, float from, float to) => Math.Clamp((value - from) / (to - from), 0, 1);
}
