/*
 * Builds the rating popup and wires its buttons to StateRating: RATE calls OnRateClicked, while
 * closing and "Maybe later" both call OnCloseClicked. The five stars are plain icons without a
 * handler, so no score is picked here.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>The rating popup: a happy face over five stars.</summary>
public static class RatingTemplate
{
    public static StateRating Build() => Popup<StateRating>(state =>
        Dialog("HAVING FUN?", state.OnCloseClicked,
            Prize(Icon(Icons.HappyFace, 240)),
            Row(Enumerable.Range(0, 5).Select(_ => Icon(Icons.Star, 124))).Spacing(12),
            Sentence($"If you enjoy {Device.AppName}, please take a moment to rate it. Thank you!"),
            Column(GreenButton("RATE", state.OnRateClicked).Size(540, 170), LinkButton("Maybe later", state.OnCloseClicked)).Spacing(8)));
}
