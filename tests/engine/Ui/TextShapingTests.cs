namespace Marrowfen.Engine.Tests;

/// <summary>Names and messages that players write in joined and right-to-left scripts.</summary>
public sealed class TextShapingTests : UiTest
{
    [Fact]
    public void A_line_of_Latin_Arabic_and_Devanagari_is_shaped_and_each_run_reads_in_its_own_direction()
    {
        var block = BlockOf("Play سلام नमस्ते", float.PositiveInfinity);
        var line = Assert.Single(block.Lines);

        // The Arabic word is drawn from right to left with lam and alef as one ligature, and the Devanagari one joins its consonants.
        Assert.Equal(["P", "l", "a", "y", " ", "م", "لا", "س", " ", "न", "म", "स्", "ते"], line.Symbols.Select(symbol => symbol.Glyph!.Text));

        // Joined, Arabic letters take other widths than they have alone.
        var arabic = line.Symbols.Where(symbol => symbol.Glyph!.Text[0] is >= '\u0600' and <= '\u06FF').ToList();
        var widthAlone = "سلام".Sum(letter => Assert.Single(BlockOf(letter.ToString(), float.PositiveInfinity).Lines).Advance);
        Assert.NotEqual(widthAlone, arabic.Sum(symbol => symbol.Advance), 0.01f);

        // What is drawn is what was measured: the ink fills the block's width and stays inside it.
        var picture = new TextPicture(block, Color.White, density: 1);
        var inked = InkedColumns(picture.Sprite.Paint(1));
        Assert.InRange(inked.First(), picture.Margin - 2, picture.Margin + 0.1f * block.FontSize);
        Assert.InRange(inked.Last(), picture.Margin + block.Size.X - 0.15f * block.FontSize, picture.Margin + block.Size.X + 2);
    }

    [Theory]
    [InlineData("سلام Bob!", "! B o b _ م لا س")]
    [InlineData("عمري 25", "2 5 _ ي ر م ع")]
    [InlineData("عمري 1,500", "1 , 5 0 0 _ ي ر م ع")]
    [InlineData("سلام 12:30 50%", "5 0 % _ 1 2 : 3 0 _ م لا س")]
    [InlineData("Hi سلام — Bob", "H i _ م لا س _ — _ B o b")]
    [InlineData("שלום", "ם ו ל ש")]
    [InlineData("สวัสดี", "ส วั ส ดี")]
    public void A_players_text_reads_as_its_script_does(string text, string drawn) =>
        Assert.Equal(drawn.Split(' ').Select(cluster => cluster.Replace('_', ' ')), Assert.Single(BlockOf(text, 2000).Lines).Symbols
            .Select(symbol => symbol.Glyph!.Text));

    // A score, a clock or a price changes often, and so is set letter by letter, never shaped.
    [Theory]
    [InlineData("1040")]
    [InlineData("12:30")]
    [InlineData("+50% ×3 !")]
    public void A_text_of_digits_and_signs_alone_is_not_shaped(string text) =>
        Assert.All(Assert.Single(BlockOf(text, 2000).Lines).Symbols, symbol => Assert.Null(symbol.Glyph!.Shaped));

    [Fact]
    public void A_right_to_left_message_wraps_between_words_starts_each_line_on_the_right_and_is_cut_on_its_left()
    {
        const string Message = "مرحبا بكم في فريقنا الجديد";
        var wrapped = BlockOf(Message, 400, height: float.PositiveInfinity);
        var cut = BlockOf(Message, 200, height: 40);

        Assert.True(wrapped.Lines.Count > 1);
        Assert.All(wrapped.Lines, line => Assert.InRange(line.Advance * wrapped.FontSize, 1, 400));
        Assert.Equal(Message, string.Join(' ', wrapped.Lines.Select(line => string.Concat(line.Symbols.Select(symbol => symbol.Glyph!.Text).Reverse()))));
        Assert.Equal("…", Assert.Single(cut.Lines).Symbols[0].Glyph!.Text);

        // Set flush left, its shorter last line still starts on the right.
        var flush = BlockOf(Message, 560, alignment: Anchor.Left);
        var picture = new TextPicture(flush, Color.White, density: 1);
        var middle = picture.Margin + (flush.Lines.Count - 0.5f) * Style.LineHeight * flush.FontSize;
        var inked = InkedColumns(picture.Sprite.Paint(1), (int)(middle - 0.2f * flush.FontSize), (int)(middle + 0.2f * flush.FontSize));
        Assert.True(flush.Lines[^1].Advance < flush.Lines[0].Advance / 2);
        Assert.InRange(inked.Last(), picture.Margin + flush.Size.X - 0.15f * flush.FontSize, picture.Margin + flush.Size.X + 2);
    }

    private static TextBlock BlockOf(string text, float width, float height = float.PositiveInfinity, Vector2? alignment = null) =>
        TextBlock.Fit(
            Markup.Read(text, Style.Font, hasTags: false, null),
            Style with { Wraps = true, Alignment = alignment ?? Style.Alignment },
            new Vector2(width, height));
}
