using PavokiLibs;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ShopPieces;

/// <summary>The pieces that the seasonal offers' templates share, for <c>using static</c>.</summary>
public static class SeasonalPieces
{
    public static ButtonEventOffer HomeButton(StateHome home)
    {
        // Days, hours, minutes and seconds are longer than the other side buttons' captions, and a campaign of a hundred days or
        // more has three digits of days, so the countdown may shrink further to stay on its pill.
        var timer = Label("").Set(it => it.Style = it.Style with { MinSize = 22 });
        var icon = Image(SeasonLook.Christmas.Icon);
        var button = SideButton(icon, timer, home.OnEventClicked).Named("EventOffer");
        return button.Node.Add(new ButtonEventOffer { _button = button, _textTimer = timer, _icon = icon });
    }

    /// <summary>A dialog that begins with the countdown, under the coin counter.</summary>
    public static SkinDialog OfferDialog(SeasonalOffer offer, string title, params IEnumerable<Element?> content) =>
        Dialog(title, offer.OnCloseClicked, [Countdown(offer), .. content])
            .Set(dialog => offer.BtnClose = dialog.Close)
            .With(CoinCounter(offer));

    public static RectNode CoinCounter(SeasonalOffer offer) =>
        Counter(Image(Icons.Coin).Set(coin => offer.Coin = coin), offer.CoinQuanlity = Label("")).At(Anchor.TopLeft, 32, -48);

    /// <summary>A store button that reports to the offer's overlay handlers.</summary>
    public static SkinButton PaidButton(SeasonalOffer offer, string key, Action onBought) =>
        GreenButton("", offer.OnPurchaseClicked).Set(button => StoreButton.On(button, key, onBought, offer.OnPurchaseFail));

    public static T PackCard<T>(string name, Tone tone, Goods goods, SkinButton button) where T : OfferPackCard, new()
    {
        var card = new T { PurchaseButton = button };
        return Box(
            card.ActivePart = OfferCard(name, tone, GoodsRow(goods, 92), button).Stretch(),
            card.DonePart = TapArea(card.OnClickOnDisablePart).Stretch().With(
                card.ImageDone1 = Image(Sprites.CardDark).Stretch(),
                card.ImageCheck = Icon(Icons.GreenTick, 190).CenterAt(Anchor.Center)),
            card.LockPart = TapArea(card.OnClickOnDisablePart).Named("Locked").Stretch().With(
                card.ImageLock = Icon(Icons.Lock, 104).CenterAt(Anchor.BottomRight, -324, 80)))
            .Size(ContentWidth, 312).Add(card);
    }

    private static StackLayout Countdown(SeasonalOffer offer) =>
        Column(TimerPill(offer.TimeLeft = Label("")), Note("days : hours : min : sec").FontSize(30)).Spacing(4);
}
