namespace Marrowfen.Desktop.Rendering;

/// <summary>
/// A picture's smaller copies, each half as wide and high as the one before, down to a single pixel, each pixel the average of the
/// ones it covers. GL makes them on request, but Mesa's software renderer draws them, and the first time it builds shaders for that,
/// which took a tenth of a second: too long for any frame of a screen that must keep moving.
/// </summary>
internal static class Mipmaps
{
    /// <summary>The picture's pixels followed by those of each copy, smallest last, and how many pictures that is.</summary>
    public static (byte[] Pixels, int Levels) Chain(Bitmap picture)
    {
        var (levels, bytes) = (1, picture.Pixels.Length);
        for (var (width, height) = (picture.Width, picture.Height); width > 1 || height > 1; levels++)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            bytes += width * height * 4;
        }

        var chain = new byte[bytes];
        picture.Pixels.CopyTo(chain, 0);
        var (from, fromWidth, fromHeight) = (0, picture.Width, picture.Height);
        for (var level = 1; level < levels; level++)
        {
            var to = from + fromWidth * fromHeight * 4;
            var (width, height) = (Math.Max(1, fromWidth / 2), Math.Max(1, fromHeight / 2));
            Halve(chain.AsSpan(from, to - from), fromWidth, fromHeight, chain.AsSpan(to, width * height * 4), width, height);
            (from, fromWidth, fromHeight) = (to, width, height);
        }
        return (chain, levels);
    }

    /// <summary>Each pixel of the smaller picture averages the two by two of the larger that it covers, or those of them that exist.</summary>
    private static void Halve(ReadOnlySpan<byte> larger, int largerWidth, int largerHeight, Span<byte> smaller, int width, int height)
    {
        for (var row = 0; row < height; row++)
        {
            var (top, bottom) = (Math.Min(2 * row, largerHeight - 1), Math.Min(2 * row + 1, largerHeight - 1));
            for (var column = 0; column < width; column++)
            {
                var (left, right) = (Math.Min(2 * column, largerWidth - 1), Math.Min(2 * column + 1, largerWidth - 1));
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = larger[(top * largerWidth + left) * 4 + channel] + larger[(top * largerWidth + right) * 4 + channel]
                        + larger[(bottom * largerWidth + left) * 4 + channel] + larger[(bottom * largerWidth + right) * 4 + channel];
                    smaller[(row * width + column) * 4 + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
