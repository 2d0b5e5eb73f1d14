/*
 * Builds the tree of the lost-level popup once and hands StateFail the pieces that change later:
 * the skip row, its two buttons and the dialog's title. The title is created empty and stored as
 * LevelText, which OnEnter fills with the level number. The two skip buttons stand side by side in
 * the row, and OnEnter shows at most one of them.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>A broken heart, the skip offer when there is one, and the two ways on.</summary>
public static class FailTemplate
{
    public static StateFail Build() => Popup<StateFail>(state =>
        Dialog("", null,
            Icon(Icons.BrokenHeart, 300).Attach(new PopIn(0.1f)),
            Column(Title("FAILED", 104).Tinted(Tone.Red.Top), Sentence("Don't give up. You can do it!")).Spacing(8),
            state.SkipPart = Inset(
                Row(
                    Caption("Skip this\nlevel", 48).Grow(),
                    state.buttonSkipCoin = CoinButton($"{StateFail.COIN_TO_SKIP}", state.OnSkipCoinClicked)
                        .Named("SkipByCoins").Size(380, 140),
                    state.buttonSkipVideo = ButtonRewardedAd.On(VideoButton("FREE").Named("SkipByVideo").Size(380, 140))).Width(730)),
            Row(
                IconButton(Icons.Home, state.OnHomeClicked).Named("Home").Size(190, 180),
                GreenButton("TRY AGAIN", state.OnRestartClicked).Size(560, 180)).Spacing(30))
        .Toned(Tone.Blue, Tone.Red).Set(dialog => state.LevelText = dialog.Title));
}
