/*
 * Paints sprites and reads their pixels back as four bytes each, colour first and alpha last. The
 * tables of sprites are walked by reflection, so a new entry is checked without being named here;
 * the other tests look at chosen pixels of single sprites.
 */
namespace Marrowfen.Art.Tests;

public class SpriteTableTests
{
    [Theory]
    [InlineData(typeof(Sprites))]
    [InlineData(typeof(Icons))]
    public void Every_entry_paints_something_and_has_room_for_its_border(Type table)
    {
        var sprites = table.GetProperties().SelectMany(entry => entry.GetValue(null) switch
        {
            Sprite sprite => [sprite],
            IEnumerable<Sprite> list => list,
            _ => [],
        }).ToList();

        // Assert.All passes on an empty list, so an empty table has to fail here.
        Assert.NotEmpty(sprites);
        Assert.All(sprites, sprite =>
        {
            Assert.Contains(sprite.Paint(0.5f).Pixels.Chunk(4), pixel => pixel[3] > 100);
            // Left and right borders together must be narrower than the sprite, and top and bottom
            // lower, so that a middle remains.
            Assert.True(sprite.Border.Horizontal < sprite.Size.X && sprite.Border.Vertical < sprite.Size.Y, sprite.Name);
        });
    }

    [Fact]
    public void A_hollow_is_shaded_along_its_top_and_keeps_its_colour_in_the_middle()
    {
        var paper = Sprites.CardWindow.Paint(1);
        byte Green(int y) => paper.Pixels[(y * paper.Width + paper.Width / 2) * 4 + 1];

        Assert.Equal(Palette.Paper.G * 255, Green(paper.Height / 2), 1.5f);
        Assert.True(Green(2) < Green(paper.Height / 2) - 15);
    }

    [Fact]
    public void A_sheet_large_enough_to_be_painted_in_bands_joins_them_without_a_seam_or_a_shift()
    {
        // A soft dot centred on a line where one band ends and the next begins must come out the same above and below it.
        var dot = Painter.Sprite("Dot", 600, 1024, density: 1, paint: p => p.Fill(Shape.Circle(300, 256, 120), Color.White, 30));
        var sheet = dot.Paint(1);
        byte Alpha(int x, int y) => sheet.Pixels[(y * sheet.Width + x) * 4 + 3];

        // Keeps the sheet larger than 512 * 512 pixels; a smaller one might not test the joins.
        Assert.True(sheet.Width * sheet.Height > 512 * 512);
        // Compares rows equally far from the line y = 256: an offset of 40 pairs rows 215 and 296,
        // whose centres both lie 40.5 away. A band shifted by a row would break the match on the
        // dot's soft edge.
        foreach (var (x, offset) in new[] { 300, 220, 170 }.SelectMany(x => new[] { 0, 40, 100, 150 }.Select(offset => (x, offset))))
            Assert.Equal(Alpha(x, 255 - offset), Alpha(x, 256 + offset), 2f);
        // A blank or evenly filled sheet would be symmetrical too, so the centre must be solid and
        // a far point clear.
        Assert.Equal(255, Alpha(300, 256), 2f);
        Assert.Equal(0, Alpha(300, 600));
    }

    [Fact]
    public void Countries_have_their_own_flag_and_anything_else_the_globe()
    {
        // The same object, not just an equal one, whatever the case of the code.
        Assert.Same(Icons.Flag("DE"), Icons.Flag("de"));
        Assert.NotEqual(Icons.Flag("DE").Paint(0.25f).Pixels, Icons.Flag("FR").Paint(0.25f).Pixels);
        Assert.NotSame(Icons.Globe, Icons.Flag("TD"));
        Assert.All([null, "", "OTH", "ZZ", "1!"], (string? code) => Assert.Same(Icons.Globe, Icons.Flag(code)));
    }
}
