/*
 * Checks that Mipmaps.Chain returns a picture and its ever smaller copies as one run of bytes,
 * four to a pixel, picture first, along with a number of levels that counts the picture too.
 */
using Marrowfen.Desktop.Rendering;

namespace Marrowfen.Desktop.Tests;

public sealed class MipmapsTests
{
    [Theory]
    [InlineData(256, 256, new[] { 256, 128, 64, 32, 16, 8, 4, 2, 1 }, new[] { 256, 128, 64, 32, 16, 8, 4, 2, 1 })]
    [InlineData(300, 30, new[] { 300, 150, 75, 37, 18, 9, 4, 2, 1 }, new[] { 30, 15, 7, 3, 1, 1, 1, 1, 1 })]
    [InlineData(1, 1, new[] { 1 }, new[] { 1 })]
    public void Each_copy_halves_the_one_before_rounding_down_until_a_single_pixel(int width, int height, int[] widths, int[] heights)
    {
        var (pixels, levels) = Mipmaps.Chain(new Bitmap(width, height));

        // The longer side decides the number of levels: 300 x 30 has 9, and its height stays at 1
        // once it gets there.
        Assert.Equal(widths.Length, levels);
        Assert.Equal(widths.Zip(heights, (across, down) => across * down * 4).Sum(), pixels.Length);
    }

    [Fact]
    public void A_pixel_of_a_copy_averages_the_two_by_two_it_covers_and_an_odd_last_row_or_column_is_left_out()
    {
        // Three by three, the top left two by two dark and light by turns, the rest red.
        byte[] Pixel(byte value) => [value, value, value, 255];
        byte[] red = [255, 0, 0, 255];
        var picture = new Bitmap(3, 3, [.. Pixel(0), .. Pixel(200), .. red, .. Pixel(100), .. Pixel(101), .. red, .. red, .. red, .. red]);

        var (pixels, levels) = Mipmaps.Chain(picture);

        Assert.Equal(2, levels);
        Assert.Equal(picture.Pixels, pixels[..picture.Pixels.Length]);
        // The copy is a single pixel, (0 + 200 + 100 + 101) / 4 = 100.25, kept as 100. Red mixed
        // in would set its channels apart.
        Assert.Equal([100, 100, 100, 255], pixels[picture.Pixels.Length..]);
    }
}
