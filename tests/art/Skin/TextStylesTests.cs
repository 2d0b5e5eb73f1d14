using static Marrowfen.Engine.Ui;

namespace Marrowfen.Art.Tests;

public sealed class TextStylesTests : Engine.Tests.UiTest
{
    /// <summary>No font has a letter in this corner of the code space, so every one draws its box for a missing letter.</summary>
    private const string Unknown = "\U0010FFFD";

    [Theory]
    [InlineData("Ա")]
    [InlineData("ა")]
    public void A_letter_that_our_fonts_lack_comes_from_a_system_font_and_not_as_a_box(string letter)
    {
        TextStyle[] ours = [TextStyles.Outlined, TextStyles.Body];
        Show(Column([.. ours.SelectMany(style => new[] { Text(letter, style), Text(Unknown, style) })]));

        var pictures = Runtime.Current.Draw().Ui.Select(quad => quad.Sprite!.Paint(quad.Density).Pixels).ToList();

        Assert.Equal(4, pictures.Count);
        Assert.All(pictures.Chunk(2), pair => Assert.False(pair[0].SequenceEqual(pair[1])));
    }
}
