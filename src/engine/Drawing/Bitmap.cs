namespace Marrowfen.Engine;

/// <summary>Pixels in memory: rows from the top, four bytes each (red, green, blue, alpha), alpha premultiplied.</summary>
public sealed class Bitmap(int width, int height, byte[] pixels)
{
    public Bitmap(int width, int height) : this(width, height, new byte[width * height * 4]) { }

    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels;
}
