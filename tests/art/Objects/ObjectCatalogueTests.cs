/*
 * Checks the catalogue by its pictures: which objects look too much alike, which pictures the
 * packs share with the weekly toys, and what a dye does to single pixels. Fairness.ClosestPairs
 * does the comparing, and returns the pairs that fall within a margin.
 */
using Marrowfen.Objects;

namespace Marrowfen.Art.Tests;

public sealed class ObjectCatalogueTests
{
    [Fact]
    public void No_two_objects_that_can_meet_look_alike() =>
        Assert.Empty(Fairness.ClosestPairs(Fairness.ObjectsThatCanMeet(), maxMargin: 1));

    /// <summary>
    /// Shows that the empty result above means something: at the same margin, each of these pairs
    /// must be reported.
    /// </summary>
    [Theory]
    [InlineData("apple", "apple:red")]
    [InlineData("banana", "banana:gold")]
    [InlineData("hippo", "rhinoceros")]
    public void The_fairness_check_catches_look_alikes(string first, string second) =>
        Assert.Single(Fairness.ClosestPairs([ObjectCatalogue.Kind(first), ObjectCatalogue.Kind(second)], maxMargin: 1));

    [Fact]
    public void A_toy_turned_over_is_still_the_same_toy()
    {
        var car = ObjectCatalogue.Kind("car");
        var turnedOver = car with { Finish = new Finish("transposed", Transpose) };

        Assert.Single(Fairness.ClosestPairs([car, turnedOver], maxMargin: 0.3f));

        static Bitmap Transpose(string codePoint)
        {
            var (size, bytes) = (ArtFiles.PictureSize, ArtFiles.Picture(codePoint).Pixels);
            // Swaps columns and rows, channel by channel. With a size of 4, byte 6 (column 1, row
            // 0, channel 2) is read from byte 18 (column 0, row 1, channel 2).
            return new Bitmap(size, size, [.. bytes.Select((_, i) => bytes[(i / 4 % size * size + i / 4 / size) * 4 + i % 4])]);
        }
    }

    [Fact]
    public void Weekly_pictures_appear_in_no_pack()
    {
        // Compared by picture and not by kind, so a weekly toy in another colour counts too.
        var inPacks = ObjectCatalogue.Packs.SelectMany(pack => pack.Kinds).Select(kind => kind.Picture);

        Assert.Empty(inPacks.Intersect(ObjectCatalogue.Weekly.Values.Select(kind => kind.Picture)));
    }

    [Fact]
    public void A_dye_changes_the_body_and_spares_the_details()
    {
        var plain = ObjectCatalogue.Kind("strawberry").Paint();
        var blue = ObjectCatalogue.Kind("strawberry:blue").Paint();

        Assert.True(Pixel(blue, 128, 228) is [< 110, _, > 180, 255], "The fruit is blue.");
        Assert.Equal(Pixel(plain, 128, 55), Pixel(blue, 128, 55));

        static byte[] Pixel(Bitmap picture, int x, int y) => picture.Pixels.AsSpan((y * picture.Width + x) * 4, 4).ToArray();
    }
}
