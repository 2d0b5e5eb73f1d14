namespace Marrowfen.Art;

/// <summary>Makes a picture opaque by spreading its colours outwards, so that no dark fringe shows on a toy's rim.</summary>
internal static class ColourBleed
{
    private const byte Solid = 160;

    public static Bitmap Apply(Bitmap picture)
    {
        var (width, bytes) = (picture.Width, new byte[picture.Pixels.Length]);
        var painted = new Queue<int>(bytes.Length / 4);
        for (var at = 0; at < bytes.Length; at += 4)
        {
            var alpha = picture.Pixels[at + 3];
            if (alpha < Solid)
                continue;
            for (var channel = 0; channel < 4; channel++)
                bytes[at + channel] = (byte)Math.Min(255, picture.Pixels[at + channel] * 255 / alpha);
            painted.Enqueue(at / 4);
        }

        while (painted.TryDequeue(out var pixel))
        {
            Spread(pixel, pixel % width > 0 ? pixel - 1 : pixel);
            Spread(pixel, pixel % width < width - 1 ? pixel + 1 : pixel);
            Spread(pixel, pixel - width);
            Spread(pixel, pixel + width);
        }
        return new Bitmap(width, picture.Height, bytes);

        void Spread(int from, int to)
        {
            if (to < 0 || to * 4 >= bytes.Length || bytes[to * 4 + 3] != 0)
                return;
            bytes.AsSpan(from * 4, 4).CopyTo(bytes.AsSpan(to * 4));
            painted.Enqueue(to);
        }
    }
}
