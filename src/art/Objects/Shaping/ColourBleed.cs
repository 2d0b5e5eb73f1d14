using System.Buffers;

namespace Marrowfen.Art;

/// <summary>Makes a picture opaque by spreading its colours outwards, so that no dark fringe shows on a toy's rim.</summary>
internal static class ColourBleed
{
    private const byte Solid = 160;

    public static Bitmap Apply(Bitmap picture)
    {
        var (width, bytes) = (picture.Width, new byte[picture.Pixels.Length]);
        // Each pixel is queued once at most, when it is painted, so the queue never wraps. A toy's queue is as large as its
        // picture, and borrowing it spares the collector a large array for every toy that is built.
        var painted = ArrayPool<int>.Shared.Rent(bytes.Length / 4);
        var (next, end) = (0, 0);
        try
        {
            for (var at = 0; at < bytes.Length; at += 4)
            {
                var alpha = picture.Pixels[at + 3];
                if (alpha < Solid)
                    continue;
                for (var channel = 0; channel < 4; channel++)
                    bytes[at + channel] = (byte)Math.Min(255, picture.Pixels[at + channel] * 255 / alpha);
                painted[end++] = at / 4;
            }

            while (next < end)
            {
                var pixel = painted[next++];
                Spread(pixel, pixel % width > 0 ? pixel - 1 : pixel);
                Spread(pixel, pixel % width < width - 1 ? pixel + 1 : pixel);
                Spread(pixel, pixel - width);
                Spread(pixel, pixel + width);
            }
        }
        finally
        {
            ArrayPool<int>.Shared.Return(painted);
        }
        return new Bitmap(width, picture.Height, bytes);

        void Spread(int from, int to)
        {
            if (to < 0 || to * 4 >= bytes.Length || bytes[to * 4 + 3] != 0)
                return;
            bytes.AsSpan(from * 4, 4).CopyTo(bytes.AsSpan(to * 4));
            painted[end++] = to;
        }
    }
}
