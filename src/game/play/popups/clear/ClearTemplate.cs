/*
 * Lays out the popup of a won level and hands its changing parts to StateClear. Two pairs of parts
 * are alternatives, and the state shows one of each at every opening: pack progress or the note
 * that there are no more packs, and Next or the sign of a reward at home. The trophy, title and
 * stars need no call, since PopIn plays them whenever they become active.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>A trophy in confetti, the way to the next object pack, and the two ways on.</summary>
public static class ClearTemplate
{
    /// <summary>
    /// Next and the reward sign are both 560 by 180, so the row looks the same with either.
    /// </summary>
    public static StateClear Build() => Popup<StateClear>(state =>
        Dialog("", null,
            Trophy(),
            Title("COMPLETE!", 112).Tinted(Tone.Gold.Top).Attach(new PopIn(0.3f)),
            state.NewPackPart = Inset(
                state.HasPackToUnlockPart = PackProgress(state),
                state.NoPackToUnlockPart = Row(Icon(Icons.Crown, 100), Caption("You have every pack!", 46)).Spacing(20))
                .Width(ContentWidth),
            Row(
                IconButton(Icons.Home, state.OnHomeClicked).Named("Home").Size(190, 180),
                state.ButtonNext = GreenButton("NEXT", state.OnNextClicked).Size(560, 180).Set(next => next.GreysWhenDisabled = false),
                state.RewardReady = Pressable(state.OnHomeClicked, RewardSign()).Named("RewardReady")).Spacing(30))
        .Set(dialog => state.LevelText = dialog.Title).Celebrated(Tone.Blue));

    /// <summary>
    /// Trophy, title and stars come one after another. The last star starts at 0.75 s and, as PopIn
    /// takes 0.45 s, rests at 1.2 s.
    /// </summary>
    private static RectNode Trophy() => Box(
        Prize(Icon(Icons.Trophy, 320)).CenterAt(Anchor.Center).Attach(new PopIn(0.1f)),
        Star(-250, -30, 150, 18, delay: 0.45f),
        Star(250, -30, 150, -18, delay: 0.55f),
        Star(-320, 95, 80, -10, delay: 0.65f),
        Star(320, 95, 80, 10, delay: 0.75f)).Size(ContentWidth, 320);

    /// <summary>
    /// PopIn changes only the scale, so the tilt given here lasts.
    /// </summary>
    private static Image Star(float x, float y, float size, float degrees, float delay) =>
        Icon(Icons.Star, size).CenterAt(Anchor.Center, x, y).Turned(degrees).Attach(new PopIn(delay));

    private static StackLayout PackProgress(StateClear state)
    {
        var bar = ProgressBar().Size(640, 76);
        (state.ProgressImage, state.ProgressText) = (bar.Filling, bar.Label);
        // Opens its popup without closing this one.
        var gift = Pressable(
            () => StateManager.I.LoadPopup(StateMP.Name),
            Icon(Icons.Gift, 150),
            Badge("?", Tone.Blue).Size(56).CenterAt(Anchor.TopRight, -14, -18)).Named("AboutPacks");
        // The gift is centred on the bar's right end and hangs over it; the space after the bar
        // makes room for that.
        return Column(Caption("Next object pack", 44), Row(bar.With(gift.CenterAt(Anchor.Right, 0, 12)), Space(50)))
            .Spacing(12).Padding(new Insets(Bottom: 10));
    }

    private static StackLayout RewardSign() =>
        Row(Icon(Icons.Chest(Tone.Wood), 140), Label("A reward waits\nat home!", 48))
            .Spacing(20).Padding(new Insets(Bottom: 10)).Size(560, 180).Behind(Image(Sprites.CardOf(Tone.Orange)));
}
