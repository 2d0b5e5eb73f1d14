using static Marrowfen.Art.Skin;
using static ScreenTemplate;

/// <summary>The popup for the level chest while it is still locked.</summary>
public static class NotEnoughLevelTemplate
{
    public static PanelNotEnoughLevelPopUp Build() => Popup<PanelNotEnoughLevelPopUp>(state =>
        Dialog("LOCKED", state.OnCloseClicked,
            Prize(Icon(Icons.Chest(Tone.Wood), 300).With(Icon(Icons.Lock, 150).CenterAt(Anchor.BottomRight, -24, 54))),
            Sentence("Clear a few more levels\nto open this chest!"),
            GreenButton("OK", state.OnCloseClicked).Size(480, 160)));
}
