/*
 * Tests the script language and the helpers that play the game like a player: finding buttons,
 * reading visible texts, scrolling and storing preferences. Each screen test builds a small canvas
 * with Show, and its buttons write their labels to _taps, so the list tells which button was
 * really reached. Wrong scripts must end in a PlaytestException that explains the mistake.
 */
namespace Marrowfen.Game.Tests;

public sealed class DriverTests : EngineTest
{
    private readonly TextStyle _style = new(Font.System, 40);
    private readonly List<string> _taps = [];

    [Fact]
    public void Tap_finds_a_button_by_its_text_its_name_or_its_path_and_prefers_it_to_a_title()
    {
        // Both buttons are named Price, so only the path tells them apart by name, and SHOP is a
        // title as well as a button.
        Show(
            Ui.Box(Button("BUY 15", "Price").At(Anchor.Center, y: 300)).Named("Left").Stretch(),
            Ui.Box(Button("SHOP", "Price")).Named("Right").Stretch(),
            Ui.Text("SHOP", _style).At(Anchor.Top));
        // A part of a text is enough if it is a whole word: 15 finds BUY 15, but 5 must not. The
        // click goes by position and also lands on BUY 15, which makes five taps.
        Play("""
            tap SHOP
            tap "BUY 15"  # a comment
            tap Left/Price
            tap 15
            click 540 660
            expect-no 5
            """);
        Assert.Equal(["SHOP", "BUY 15", "BUY 15", "BUY 15", "BUY 15"], _taps);
    }

    [Fact]
    public void Tap_waits_for_a_passing_shield_but_fails_under_a_lasting_one()
    {
        var shield = Ui.Block(Color.Clear).Named("Shield").Blocking().Stretch();
        Show(Button("PLAY", "Play"), shield);

        var failure = Assert.Throws<PlaytestException>(() => Play("\ntap PLAY")).Message;
        Assert.Matches("(?s)^Line 2: tap PLAY.*covered by .*Shield.*Texts: \"PLAY\"", failure);
        Assert.Empty(_taps);

        // The shield goes away while Tap is already waiting, so the same command now succeeds.
        Tween.After(1, () => shield.SetActive(false));
        Tap("PLAY");
        Assert.Equal(["PLAY"], _taps);
    }

    [Fact]
    public void Texts_that_a_player_cannot_see_are_not_on_screen()
    {
        var backdrop = Ui.Block(Color.Black).Blocking().Stretch();
        var faded = Ui.Text("faded", _style).Tinted(Color.Clear);
        // Each text is hidden in its own way: behind an opaque backdrop, fully clear, beyond the
        // top edge, or scaled to nothing. The text in the world below lies behind the backdrop
        // too.
        Show(Ui.Text("behind", _style), backdrop, faded, Ui.Text("away", _style).At(Anchor.Top, y: 500), Ui.Text("tiny", _style).Scaled(0));
        Scene.Add(Node.Of(new WorldText("in the world", _style)));
        Step();
        Assert.Empty(ScreenReader.Texts());

        backdrop.FadeTo(0.5f, 1);
        // The delay makes Until wait a long time for a text that does come, while the one beyond
        // the edge still ends in a failure.
        faded.FadeTo(1, 1).Delay(20);
        Until("faded");
        Expect("behind");
        Expect("in the world");
        Assert.Throws<PlaytestException>(() => Until("away"));
    }

    [Fact]
    public void Scrolling_brings_a_row_within_reach()
    {
        Show(Ui.Scroll(Ui.Column(Enumerable.Range(1, 30).Select(row => Button($"row {row}", "Row")))).Size(600, 500));
        Assert.False(CanTap("row 30"));
        Play("scroll 20\nwait 1\ntap \"row 30\"");
        Assert.Equal(["row 30"], _taps);
    }

    /// <summary>
    /// A bare 7 is stored as an int, 7.5 as a float and a quoted 7 as a string. In the last row the
    /// # inside the quotes belongs to the value, and the one after them starts a comment.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("7.5", 7.5f)]
    [InlineData("\"7\"", "7")]
    [InlineData("""  "{\"a\": \"#1\"}" # note""", """{"a": "#1"}""")]
    public void A_preference_takes_its_type_from_how_it_is_written(string written, object stored)
    {
        Play($"pref key {written}\nexpect-pref key {written}");
        Assert.Equal(stored, Prefs.Get("key"));
        // A different value must fail, or the successful expect-pref above would prove nothing.
        Assert.Throws<PlaytestException>(() => Play("expect-pref key 8"));
    }

    [Theory]
    [InlineData("dance", "no such command")]
    [InlineData("tap two words", "Use: tap TEXT-OR-NAME")]
    [InlineData("wait soon", "not a number")]
    [InlineData("clock +3w", "none of s, m, h, d")]
    public void A_mistake_in_a_script_is_explained(string line, string explanation) =>
        Assert.Contains(explanation, Assert.Throws<PlaytestException>(() => Play(line)).Message);

    private static void Show(params Element[] elements) => Scene.Add(Ui.Canvas("Test", 0, elements));

    /// <summary>
    /// Records the label rather than the name, since several buttons may share a name.
    /// </summary>
    private Button Button(string label, string name) =>
        Ui.TapArea(() => _taps.Add(label)).Named(name).Size(400, 120).With(Ui.Text(label, _style));
}
