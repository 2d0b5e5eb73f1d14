/*
 * Builds the widget trees of two popups and ties them to their state objects. Each builder stores
 * in the state the widgets it will drive later, or hands its methods to the buttons.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>The two small popups about the next object pack.</summary>
public static class PackTemplates
{
    /// <summary>A gift about to burst, over the bar that leads to it.</summary>
    public static StateNewPackProgress Progress() => Popup<StateNewPackProgress>(state =>
    {
        // Made ahead of the tree because the state needs its filling and label; the same bar is
        // then placed inside ProgressCvg.
        var bar = ProgressBar().Size(820, 92).CenterAt(Anchor.Center);
        (state.ProgressImage, state.ProgressText) = (bar.Filling, bar.Label.FontSize(56));
        // Light, gift and twinkle share the height 170, so move them together.
        return Box(
            Celebration.Light(Tone.Purple, 1500).CenterAt(Anchor.Center, y: 170),
            Ribbon(Title("OBJECT PACK")).CenterAt(Anchor.Center, y: 620),
            state.Gift = Icon(Icons.Gift, 480).CenterAt(Anchor.Center, y: 170),
            Emitter(Effects.Twinkle with { Area = new Vector2(620), Rate = 10 }).CenterAt(Anchor.Center, y: 170),
            state.ProgressParent = Box(Image(Sprites.Card).Stretch(new Insets(100, 0, 100, -8)), state.ProgressCvg = Group(bar).Stretch())
                .StretchAcross(Anchor.Center, y: -300)).Width(1080).StretchDown(Anchor.Center);
    });

    /// <summary>
    /// The dialog's close handler and the OK button both lead to OnCloseClicked, which exits the
    /// popup.
    /// </summary>
    public static StateMP Explanation() => Popup<StateMP>(state =>
        Dialog("OBJECT PACKS", state.OnCloseClicked,
            Prize(Icon(Icons.Gift, 260)),
            Sentence("Every level you clear fills the bar. A full bar unlocks eight new objects to match!"),
            GreenButton("OK", state.OnCloseClicked)));
}
