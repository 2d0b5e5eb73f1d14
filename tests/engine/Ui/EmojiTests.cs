/*
 * Checks how text that holds emoji sequences is laid out and painted. Each test builds a TextBlock
 * through BlockOf, with unlimited room so that nothing wraps or shrinks, then looks either at the
 * symbols of its line or at the pixels TextPicture paints from it. The small helpers at the end
 * sort clusters, glyphs and pixels into emoji or letter, drawn or missing, coloured or grey. One
 * test swaps in WithoutColourEmoji as the fallback font source, to reach the path taken when no
 * colour font answers. The layout and the painter are called directly, with nothing put on the
 * screen.
 */
using System.Globalization;
using SkiaSharp;

namespace Marrowfen.Engine.Tests;

/// <summary>Emoji in what players write: a skin tone, a family, a flag and a keycap are each one picture, and never an empty box.</summary>
public sealed class EmojiTests : UiTest
{
    /// <summary>
    /// Four clusters with no space between them, which the painting test expects to find again as
    /// four separate stretches of ink.
    /// </summary>
    private const string Sequences = "👍🏽👩‍👩‍👧🇬🇧1️⃣";

    [Theory]
    [InlineData("👍🏽", "👍🏽")]
    [InlineData("👩‍👩‍👧", "👩‍👩‍👧")]
    [InlineData("🇬🇧🇫🇷", "🇬🇧 🇫🇷")]
    [InlineData("1️⃣#️⃣", "1️⃣ #️⃣")]
    [InlineData("😀❤️", "😀 ❤️")]
    [InlineData("Hi 👍🏽, 25!", "H i _ 👍🏽 , _ 2 5 !")]
    [InlineData("سلام 👩‍👩‍👧", "👩‍👩‍👧 _ م لا س")]
    [InlineData("สวัสดี 🇬🇧", "ส วั ส ดี _ 🇬🇧")]
    public void Each_emoji_sequence_is_one_colour_glyph_and_the_text_around_it_is_set_as_before(string text, string drawn)
    {
        var symbols = Assert.Single(BlockOf(text, Style).Lines).Symbols;

        // The expected string lists clusters from left to right as drawn, parted by spaces, with
        // an underscore for a real space: "H i _ 👍🏽" means H, i, space, thumb. Arabic therefore
        // stands reversed, with lam and alef as one cluster.
        Assert.Equal(drawn.Split(' ').Select(cluster => cluster.Replace('_', ' ')), symbols.Select(symbol => symbol.Glyph!.Text));
        Assert.All(symbols, symbol => Assert.True(IsDrawn(symbol.Glyph!), $"{symbol.Glyph!.Text} is an empty box"));
        foreach (var glyph in symbols.Select(symbol => symbol.Glyph!))
        {
            if (IsEmoji(glyph.Text))
            {
                Assert.True(FontSource.IsColour(glyph.Typeface), $"{glyph.Text} is drawn from {glyph.Typeface.FamilyName}");
                // One glyph id means the font joined the whole sequence; a family left unjoined
                // would give an id for each person.
                Assert.Single(glyph.Shaped!.Ids);
            }
            else
            {
                Assert.False(FontSource.IsColour(glyph.Typeface), $"{glyph.Text} is drawn from {glyph.Typeface.FamilyName}");
            }
        }

        // The letters beside an emoji are set as they are without it: Latin letter by letter, Arabic and Thai shaped, all as wide.
        var without = string.Concat(Clusters(text).Where(cluster => !IsEmoji(cluster)));
        // Advance is compared too, so an emoji that changed its neighbours' spacing or pushed them
        // onto another shaping path would fail here.
        Assert.Equal(
            Assert.Single(BlockOf(without, Style).Lines).Symbols.Select(Setting),
            symbols.Where(symbol => !IsEmoji(symbol.Glyph!.Text)).Select(Setting));

        static (string, string, float, bool) Setting(Symbol symbol) =>
            (symbol.Glyph!.Text, symbol.Glyph.Typeface.FamilyName, symbol.Advance, symbol.Glyph.Shaped is null);
    }

    [Fact]
    public void A_line_of_sequences_is_painted_as_four_pictures_in_their_own_colours()
    {
        // Magenta is in no emoji: a box or a glyph without colours of its own would be painted in it.
        var block = BlockOf(Sequences, Style);
        var bitmap = new TextPicture(block, new Color(1, 0, 1, 1), density: 1).Sprite.Paint(1);

        // Nearly opaque pixels only, as the soft edges of a picture are blends and say little
        // about its colour.
        var inked = Pixels(bitmap).Where(pixel => pixel.A > 200).ToList();
        Assert.DoesNotContain(inked, pixel => pixel.R > 200 && pixel.G < 60 && pixel.B > 200);
        Assert.Contains(inked, IsColourful);
        Assert.Equal(4, Stretches(InkedColumns(bitmap)));
    }

    [Fact]
    public void An_outlined_emoji_has_an_outline_of_the_outline_colour_that_drops_below_it_as_the_letters_do()
    {
        var outlined = Style with { OutlineColor = new Color(0, 0, 1, 1), OutlineWidth = 0.085f, OutlineDrop = 0.055f };
        var block = BlockOf("👍", outlined);
        var bitmap = new TextPicture(block, Color.White, density: 1).Sprite.Paint(1);

        // Pixels come row by row, so the index divided by the width is the row, counted from the
        // top.
        var rows = Pixels(bitmap).Select((pixel, i) => (Pixel: pixel, Row: i / bitmap.Width)).Where(place => place.Pixel.A > 200).ToList();
        var outline = rows.Where(place => IsOutline(place.Pixel)).ToList();
        var picture = rows.Where(place => !IsOutline(place.Pixel)).ToList();
        Assert.Contains(picture, place => IsColourful(place.Pixel));
        Assert.NotEmpty(outline);
        // Below the picture the outline reaches its width plus its drop, 0.085 + 0.055 = 0.14 of
        // the font size; above it only the width counts, 0.085. Both ranges leave room for
        // rounding to whole pixels.
        Assert.InRange(outline.Max(place => place.Row) - picture.Max(place => place.Row), 0.1f * block.FontSize, 0.2f * block.FontSize);
        Assert.InRange(picture.Min(place => place.Row) - outline.Min(place => place.Row), 0.05f * block.FontSize, 0.12f * block.FontSize);

        static bool IsOutline(Pixel pixel) => pixel.B > 200 && pixel.R < 40 && pixel.G < 40;
    }

    [Theory]
    [InlineData("👍🏽", "👍")]
    [InlineData("Hi 👩‍👩‍👧!", "H i _ !")]
    [InlineData("Go 🇬🇧 1️⃣", "G o _ _ 1")]
    [InlineData("😀 ❤️", "😀 _ ❤")]
    public void Without_a_colour_emoji_font_a_sequence_is_drawn_as_its_first_emoji_and_never_as_a_box(string text, string drawn)
    {
        var style = Style with { Font = Style.Font.FallingBackTo(new WithoutColourEmoji()) };
        var symbols = Assert.Single(BlockOf(text, style).Lines).Symbols;

        Assert.Equal(drawn.Split(' ').Select(cluster => cluster.Replace('_', ' ')), symbols.Select(symbol => symbol.Glyph!.Text));
        Assert.All(symbols, symbol => Assert.True(IsDrawn(symbol.Glyph!), $"{symbol.Glyph!.Text} is an empty box"));
    }

    private static TextBlock BlockOf(string text, TextStyle style) =>
        TextBlock.Fit(Markup.Read(text, style.Font, hasTags: false, null), style, new Vector2(float.PositiveInfinity));

    private static IEnumerable<string> Clusters(string text)
    {
        var clusters = StringInfo.GetTextElementEnumerator(text);
        while (clusters.MoveNext())
            yield return clusters.GetTextElement();
    }

    /// <summary>
    /// The variation selector U+FE0F catches emoji without surrogates, such as a heart or a keycap.
    /// A bare "❤" has neither and counts as a letter.
    /// </summary>
    private static bool IsEmoji(string text) => text.Any(char.IsSurrogate) || text.Contains('\uFE0F');

    /// <summary>
    /// Glyph id 0 is a font's missing-glyph box. An unshaped glyph has no ids to look at, so its
    /// typeface is asked for each rune instead.
    /// </summary>
    private static bool IsDrawn(Glyph glyph) => glyph.Shaped is { } shaped
        ? !shaped.Ids.Contains((ushort)0)
        : glyph.Text.EnumerateRunes().All(rune => Font.Has(glyph.Typeface, rune.Value));

    private static IEnumerable<Pixel> Pixels(Bitmap bitmap) => bitmap.Pixels.Chunk(4).Select(pixel => new Pixel(pixel[0], pixel[1], pixel[2], pixel[3]));

    /// <summary>
    /// Counts the columns whose left neighbour is not in the list, which must be ascending: 3, 4,
    /// 5, 9, 10 gives two stretches, begun at 3 and 9.
    /// </summary>
    private static int Stretches(List<int> columns) => columns.Where((column, i) => i == 0 || columns[i - 1] != column - 1).Count();

    /// <summary>
    /// Greys, black and white have a spread near 0. Magenta has 255 and would pass, so the painting
    /// test rules it out separately.
    /// </summary>
    private static bool IsColourful(Pixel pixel) => Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 100;

    private readonly record struct Pixel(byte R, byte G, byte B, byte A);

    /// <summary>A system with no colour emoji font, and so with emoji only where a font of letters or signs has them.</summary>
    private sealed class WithoutColourEmoji : FontSource
    {
        /// <summary>
        /// A colour typeface is turned down here as well, or the ordinary lookup could still bring
        /// in the font that the override below withholds.
        /// </summary>
        public override SKTypeface? Having(int codePoint, SKFontStyle style) =>
            base.Having(codePoint, style) is { } typeface && !IsColour(typeface) ? typeface : null;

        public override SKTypeface? ColourEmojiHaving(int codePoint) => null;
    }
}
