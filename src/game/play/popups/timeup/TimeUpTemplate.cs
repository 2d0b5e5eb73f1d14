/*
 * Builds the time-up popup and fills the fields that StateTimeUp switches and writes. Both causes
 * and the folded star warning come first, then the two alternative choices, then the refusal. Both
 * choices contain a coin button, so CoinContinue runs twice, and the state keeps a list of prices
 * to write them together. The coin video and the offer banners hang outside the panel, one in the
 * place of the other.
 */
using OfferBanner;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>The continue offer, with the balance above it and a way to more coins hanging below.</summary>
public static class TimeUpTemplate
{
    public static StateTimeUp Build() => Popup<StateTimeUp>(state =>
        Dialog("", null,
            Column(
                state.TimeUpPart = Cause(Icon(Icons.AlarmClock, 270), "Get more time and keep your stars!"),
                state.NoMovePart = Cause(FullHolder(state), "Empty the holder and keep your stars!"),
                state.SadStarparent = LostStars(state)),
            state.FreePart = Column(VideoContinue(state), CoinContinue(state)).Spacing(24).Padding(new Insets(Top: 16)),
            state.CoinPart = CoinContinue(state),
            state.NoThanksCanvasgroup = Group(LinkButton("No thanks", state.OnNoThanksClicked).Stretch()).Size(480, 96))
        .Set(dialog =>
        {
            (state.Heading, state.SadStarParentHeight) = (dialog.Title, 150);
            // The panel is raised by 110 to leave room for what hangs below it.
            dialog.Panel.Padding(dialog.Panel.Padding with { Bottom = 50 }).CenterAt(Anchor.Center, y: 110).With(Below(CoinVideo(state)));
            dialog.Panel.With(Below(state.offerBannerManager = RectNode.Of<OfferBannerManager>().Size(920, 250)));
        })
        .With(state.Wallet = CoinPart.Build()));

    /// <summary>
    /// Pins the offer's top edge 36 units under the panel's bottom, so an offer of any height grows
    /// downwards and doesn't cover the panel.
    /// </summary>
    private static T Below<T>(T offer) where T : Element => offer.At(Anchor.Bottom, y: -36).Pivot(Anchor.Top);

    /// <summary>
    /// Both causes are built alike, and OnEnter activates the one that applies.
    /// </summary>
    private static StackLayout Cause(Element picture, string promise) =>
        Column(picture.Attach(new PopIn(0.1f)), Sentence(promise)).Spacing(20);

    // The player's own holder, slot for slot, so that what they see here is what they saw on the board.
    private static RectNode FullHolder(StateTimeUp state) => Box(
        Row(Enumerable.Range(0, GameManager.HolderSize).Select(_ =>
                Image(Sprites.HolderSlot).Size(96, 102).With(Icon(null, 84).Set(state.HeldObjects.Add).CenterAt(Anchor.Center))))
            .Spacing(6).Padding(Insets.Sides(18, 18)).Behind(Image(Sprites.HolderTray)).CenterAt(Anchor.Center, y: -20),
        Icon(Icons.Warning, 110).CenterAt(Anchor.TopRight, -14, -54).Turned(-12)).Size(ContentWidth, 250);

    /// <summary>
    /// Starts with no height, and the mask hides the card until WarnOfLostStars opens the row to
    /// 150. The card needs 144 of that: its own 124 and the 20 it is set down from the top. A
    /// taller card needs a larger SadStarParentHeight.
    /// </summary>
    private static RectNode LostStars(StateTimeUp state) => Box(
        Row(Icon(Icons.SadFace, 84), Label("You will lose", 50), Icon(Icons.Star, 84), state.SadStarQuantity = Label("", 60))
            .Spacing(14).Behind(Image(Sprites.CardOf(Tone.Red))).Size(ContentWidth - 20, 124).At(Anchor.Top, y: -20))
        .Attach(new Mask()).Size(ContentWidth, 0);

    private static SkinButton VideoContinue(StateTimeUp state)
    {
        var button = VideoButton("CONTINUE!").Named("ContinueByVideo").Size(660, 160);
        button.Face.With(state.DailyFreeLabel = Pill(Label("Free once a day", 32)).Height(52).CenterAt(Anchor.TopRight, -130, 0));
        // The layout gets the plain button, while the state keeps the rewarded-ad wrapper around
        // it, through which it sets the action and starts the check.
        state.buttonContinueRewardedAd = ButtonRewardedAd.On(button);
        return button;
    }

    private static SkinButton CoinContinue(StateTimeUp state)
    {
        var price = Label("", 66);
        // Added to a list, because a single field would keep only the label of the second button
        // and leave the first without a price.
        state.TextCoinToContinues.Add(price);
        var button = GreenButton("", state.OnCoinClicked).Named("ContinueByCoins").Size(660, 160);
        button.Face.With(Row(Label("PLAY ON", 66), Space(8), Icon(Icons.Coin, 88), price).Spacing(10).CenterAt(Anchor.Center, y: 10));
        return button;
    }

    /// <summary>
    /// The active and inactive parts share the right-hand side, and ShowCoinVideo shows one of them
    /// at a time. The amount on the label comes from the same constant that OnVideo pays, so the
    /// two can't drift apart.
    /// </summary>
    private static Button CoinVideo(StateTimeUp state) => state.VideoReward = Pressable(
        state.OnVideoClicked,
        Image(Sprites.CardOf(Tone.Orange)).Size(760, 180),
        Row(Icon(Icons.CoinPiles[0], 130), Label($"+{VideoCoins.Reward}", 76)).Spacing(10).At(Anchor.Left, 36, 6),
        state.ActivePart = Row(Icon(Icons.Video, 90), Label("FREE", 66))
            .With(Badge(state.VideoCoinCount = Label("")).CenterAt(Anchor.TopRight, 40, 36))
            .Spacing(16).At(Anchor.Right, -56, 6),
        state.InactivePart = TimerPill(state.VideoTimeText = Label("")).At(Anchor.Right, -44, 6)).Named("CoinVideo");
}
