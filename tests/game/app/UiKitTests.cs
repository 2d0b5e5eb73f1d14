/*
 * Covers the reusable pieces of the interface: button feedback, grey buttons, backgrounds that
 * cover the screen, safe areas, and animated slides and counters. Show puts one element on a
 * canvas of its own and steps the engine, so a test can read its layout or press the middle of the
 * screen to hit it.
 */
using Marrowfen.Art;
using Marrowfen.Game.Common;
using RedeRirov.SupportLib;

namespace Marrowfen.Game.Tests;

public sealed class UiKitTests : EngineTest
{
    [Fact]
    public void A_skin_button_sinks_darkens_and_clicks_under_the_finger_and_only_declines_when_disabled()
    {
        var button = Show(Skin.GreenButton("GO"));

        Press(Screen.Bounds.Center);
        Wait(0.2f);
        // While held, the face is lowered by the button's full travel and tinted to 60 percent
        // brightness.
        Assert.Equal((-button.Travel, Color.White.Shaded(0.6f)), Look());

        // As when a timer disables the button under the finger.
        button.Interactable = false;
        Release();
        Press(Screen.Bounds.Center);
        Wait(0.2f);
        Assert.Equal((0, Color.White), Look());
        Assert.Equal(["Button2", "ui_decline"], Host.Sounds);
        Assert.Equal([Haptic.LightImpact], Haptics.Recent);

        (float, Color) Look() => (button.Face.AnchoredPosition.Y, button.Node.Require<Group>().Tint);
    }

    [Fact]
    public void A_button_with_feedback_of_its_own_gets_no_second_one() =>
        Assert.Single(Show(Skin.GreenButton("GO").Attach(new CustomButton())).Node.Components.OfType<PressFeedback>());

    [Fact]
    public void A_grey_button_gets_its_colours_back()
    {
        var red = Ui.Block(new Color(1, 0, 0, 0.5f));
        var button = red.Node.Add(new GrayScaleButton { _imageButton = red, _maskableGraphics = [red] });

        button.SetGrayScale();
        // Called twice on purpose: if the second call stored the grey as the colour to return to,
        // SetNormal could not bring the red back.
        button.SetGrayScale();
        // Red contributes 0.299 to perceived brightness in the common luma formula, so full red
        // turns into that grey. The alpha of 0.5 is untouched.
        Assert.Equal((new Color(0.299f, 0.299f, 0.299f, 0.5f), 1f), (red.Color, red.Effect.Grey));
        button.SetNormal();
        Assert.Equal((new Color(1, 0, 0, 0.5f), 0f), (red.Color, red.Effect.Grey));
    }

    [Fact]
    public void A_background_grows_to_cover_the_screen_and_follows_the_window()
    {
        var narrow = Show(Ui.Box().Size(1000, 1800).Attach(new AutoScaleBackground()));
        var large = Show(Ui.Box().Size(1200, 2000).Attach(new AutoScaleBackground()));
        // The narrow box grows from 1000 to 1100, while the large one already covers the screen
        // and keeps its width of 1200.
        Assert.Equal((1100, 1200), (MathF.Round(narrow.Width), large.Width));

        Screen.FitTo(1080, 2400);
        // The taller window makes the box grow again, to 40 units more than the screen's 2400.
        Assert.Equal(2440, large.Height, 0.1f);
    }

    [Fact]
    public void Panels_keep_clear_of_a_notch()
    {
        Screen.FitTo(1080, 1920, cutout: new Insets(Top: 96));
        var bar = Ui.Box();
        var panel = Show(Ui.Box(bar).Stretch().Attach(new Marrowfen.Game.Common.SafeAreaPanel()).Attach(new UIShifter { uiNeedShift = [bar] }));

        // 1920 - 96 = 1824: the panel ends below the cutout, and the shifter moves the bar down by
        // 100.
        Assert.Equal(1824, panel.ScreenBounds.Top, 0.1f);
        Assert.Equal(-100, bar.AnchoredPosition.Y);
    }

    [Fact]
    public void Slides_and_counts_run_while_the_game_stands_still()
    {
        var panel = Show(Ui.Box().Stretch());
        var text = Show(Skin.Label("-"));
        var arrived = false;
        // Time stands still for the game, so whatever moves from here on must run on unscaled
        // time.
        Time.Scale = 0;

        panel.Show(eDirection.Bottom, Vector2.Zero, Vector2.One, () => arrived = true, duration: 1);
        text.Run(text.CoroutineIncreaseTextValue(0, 100, 1, "+{0}"));
        // Before the first frame the panel sits one full screen below its target and the text is
        // unchanged.
        Assert.Equal((new Vector2(0, -1), "-"), (panel.AnchorMin, text.Value));
        Wait(0.5f);
        // Halfway through one second the count is near 50. The text carries a plus sign, which
        // int.Parse accepts.
        Assert.InRange(int.Parse(text.Value), 45, 55);
        Wait(0.6f);
        Assert.Equal((Vector2.Zero, true, "+100"), (panel.AnchorMin, arrived, text.Value));
    }

    private T Show<T>(T element) where T : Element
    {
        Scene.Add(Ui.Canvas("Screen", 0, element));
        // Gives attached components time to act, so that callers see the adjusted sizes and
        // positions.
        Step(2);
        return element;
    }
}
