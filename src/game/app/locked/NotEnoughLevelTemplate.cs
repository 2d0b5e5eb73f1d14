using static Marrowfen.Art.Skin;
using static ScreenTemplate;

/// <summary>The popup for a feature that is still locked.</summary>
public static class NotEnoughLevelTemplate
{
    public static PanelNotEnoughLevelPopUp Build() => Popup<PanelNotEnoughLevelPopUp>(state =>
        Dialog("LOCKED", state.OnCloseClicked,
            Icon(Icons.Lock, 260),
            Sentence("Clear a few more levels to unlock this!"),
            GreenButton("OK", state.OnCloseClicked)));
}
