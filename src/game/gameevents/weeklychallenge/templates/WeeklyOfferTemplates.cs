/*
 * Builds the weekly offer in three places: the popup that sells it, the side button on home and
 * the card in the shop. Pack is the source of the contents; Popup gives that one list both to the
 * component and to the grid of cells. The popup goes through the same Assemble step as the other
 * weekly popups, which binds its close button, back key and sound.
 */
using PavokiLibs;
using PVKGameEvent.DynamicReward;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The weekly offer: what it holds, its popup, and its buttons on home and in the shop.</summary>
internal static class WeeklyOfferTemplates
{
    /// <summary>
    /// Each call makes a new list, and its order is the order of the cells. The booster's 120 are
    /// minutes, which Cell shows as "120m".
    /// </summary>
    public static List<RewardData> Pack() =>
    [
        new(RewardNames.Coins, 400),
        new(WeeklyChallengeInstaller.Settings.DoubleCollectInfo.AbbreviatedName, 120, doubleCollect: true),
        new(RewardNames.Hint, 3),
        new(RewardNames.Freeze, 3),
        new(RewardNames.Magnet, 3),
        new(RewardNames.ExtraTime, 3),
    ];

    public static OfferPopup Popup(WeeklyTheme theme)
    {
        var popup = new OfferPopup { offerReward = Pack() };
        // The shipped price is the button's first text and also the purchase button's default. The
        // file must have an entry for this product, or the lookup throws.
        var price = ShippedText.Load<Dictionary<string, string>>("default-prices.json")[ProductKeys.WeeklyOffer];
        var buy = GreenButton(price).Named($"Buy {ProductKeys.WeeklyOffer}").Size(560, 170).WithWeeklyPress();
        // The purchase component sits on the button's own node and gets the button's label, so the
        // price it writes replaces the shipped one in place.
        popup.iapButton = buy.Node.Add(
            new GameEventIAPButton { Id = ProductKeys.WeeklyOffer, PriceText = buy.Label, DefaultPrice = price });

        var dialog = Dialog("WEEKLY OFFER", popup.Close,
            Sentence($"Stock up, and count your {theme.Plural} twice!"),
            Inset(Grid(3, popup.offerReward.Select(reward => Cell(reward, theme).Size(190, 212))).Spacing(44)).Width(ContentWidth),
            WeeklyPieces.SeasonTimer(),
            buy).Toned(theme.Tone, Tone.Purple);
        return WeeklyPopupTemplates.Assemble(popup, dialog, dialog.Panel, dialog.Close, AudioID.StartOfferPopup);
    }

    public static OfferButton HomeButton(WeeklyTheme theme)
    {
        // Made first because the button displays this label and the timer, placed on the label's
        // node, writes to it.
        var timeLeft = Label("");
        var button = SideButton(Image(Icons.GiftOf(theme.Tone)), timeLeft, badge: Icon(theme.Picture, 84)).WithWeeklyPress();
        return button.Node.Add(new OfferButton { Button = button, timer = timeLeft.Node.Add(new ChallengeTimer(timeLeft)) });
    }

    /// <summary>
    /// The timer and the button are created before the layout, since the ShopButton added at the
    /// end must hold the same two that are shown.
    /// </summary>
    public static ShopButton ShopCard(WeeklyTheme theme)
    {
        var timer = WeeklyPieces.SeasonTimer();
        var view = GreenButton("VIEW").Size(260, 130).WithWeeklyPress();
        return Box(
            Image(Sprites.CardOf(theme.Tone)).Stretch(),
            Icon(Icons.GiftOf(Tone.Purple), 170).CenterAt(Anchor.Left, 120, 6)
                .With(Icon(theme.Picture, 110).CenterAt(Anchor.BottomRight, 0, 36)),
            Label("WEEKLY OFFER", 58).At(Anchor.Left, 280, 44),
            timer.At(Anchor.Left, 280, -34),
            view.At(Anchor.Right, -32, 4)).Stretch().Add(new ShopButton { timer = timer, Button = view });
    }

    /// <summary>
    /// A booster takes the theme's picture and the double tag. Other rewards find their icon by
    /// name through ActionDelegate; while that is unbound, the cell gets no picture but still shows
    /// its amount.
    /// </summary>
    private static RectNode Cell(RewardData reward, WeeklyTheme theme) => reward.DoubleCollect
        ? RewardCell(Image(theme.Picture), Label($"{reward.Quantity}m", 54)).With(WeeklyPieces.DoubleTag())
        : RewardCell(Image(ActionDelegate.GameEventRewardTypeList()?.GetSpriteByName(reward.RewardName)), Label($"{reward.Quantity}", 54));
}
