/*
 * Fills a FootprintAtlas with numbered pictures in a real window, reads its textures back from the
 * graphics card and looks for each picture where its UV corners say it lies. The numbers and
 * corner marks made by Numbered tell a misplaced, mirrored or overwritten picture from a right
 * one.
 */
using Marrowfen.Desktop.Rendering;
using Raylib_cs;

namespace Marrowfen.Desktop.Tests;

[Collection(XDesktop.Collection)]
public sealed unsafe class FootprintAtlasTests : RuntimeTest
{
    private const int Size = ShadowFootprint.Size;

    [WindowFact]
    public void Each_footprint_lies_upright_in_its_own_place_framed_by_its_edge_and_a_freed_place_is_taken_again()
    {
        using var window = new GameWindow(64, 64);
        var atlas = new FootprintAtlas();
        // More than one texture's worth, each telling its number in red and its corners in green and blue.
        var footprints = Enumerable.Range(0, 300).Select(number => atlas.Add(Numbered(number))).ToList();
        // Number 7 comes back with the same pixels, so the old footprints[7] still describes what
        // lies in that slot and passes the checks below with the rest.
        atlas.Remove(footprints[7]);
        var again = atlas.Add(Numbered(7));

        Assert.Equal(2, atlas.Pages.Count);
        Assert.Equal(footprints[7].Slot, again.Slot);
        var pages = atlas.Pages.ToDictionary(page => page, Read);
        Assert.All(footprints.Index(), numbered =>
        {
            var (number, footprint) = numbered;
            var (pixels, size) = pages[footprint.Texture];
            var corner = Vector2.Round(footprint.CornerUv * size);
            // The opposite corner is exclusive: it lies Size pixels on, so the last pixel of a row
            // is at Size - 1.
            Assert.Equal(new Vector2(Size), Vector2.Round(footprint.OppositeUv * size) - corner);
            byte[] Pixel(float column, float row) => pixels.AsSpan(((int)(corner.Y + row) * size + (int)(corner.X + column)) * 4, 3).ToArray();
            // Red is the number's low byte, so it wraps after 255: number 299 reads 43.
            Assert.Equal([(byte)number, 0, 0], Pixel(0, 0));
            Assert.Equal([(byte)number, 255, 0], Pixel(Size - 1, 0));
            Assert.Equal([(byte)number, 0, 255], Pixel(0, Size - 1));
            Assert.Equal(Pixel(0, 0), Pixel(-1, -1));
            Assert.Equal(Pixel(Size - 1, Size - 1), Pixel(Size, Size));
        });
    }

    private static Bitmap Numbered(int number)
    {
        var bitmap = new Bitmap(Size, Size);
        for (var pixel = 0; pixel < Size * Size; pixel++)
        {
            var (column, row) = (pixel % Size, pixel / Size);
            (bitmap.Pixels[pixel * 4], bitmap.Pixels[pixel * 4 + 3]) = ((byte)number, 255);
            // Green marks the end of the first row and blue the start of the last, so a flipped or
            // transposed copy shows the wrong one.
            bitmap.Pixels[pixel * 4 + 1] = (byte)(column == Size - 1 && row == 0 ? 255 : 0);
            bitmap.Pixels[pixel * 4 + 2] = (byte)(column == 0 && row == Size - 1 ? 255 : 0);
        }
        return bitmap;
    }

    private static (byte[] Pixels, int Size) Read(uint page)
    {
        var size = FootprintAtlas.PageSize;
        var pixels = Rlgl.ReadTexturePixels(page, size, size, PixelFormat.UncompressedR8G8B8A8);
        // The pixels lie in Raylib's own memory, so they are copied out before that is freed.
        var copy = new ReadOnlySpan<byte>(pixels, size * size * 4).ToArray();
        Raylib.MemFree(pixels);
        return (copy, size);
    }
}
