/*
 * Builds the coin shop's page and fills StateShop's fields with the entries, labels and buttons
 * that the state later shows, hides and updates. Entries creates the list in a fixed order, with
 * one helper for each shape of card, and also gives the RemoveAdButtonController its three shop
 * buttons. Prices come from the product keys and pictures from the amounts in ShopGoods, while
 * most coin and booster counts stay empty until StateShop.UpdateQuanlityText runs. Product buttons
 * call the OnBuy handlers, which pass the purchase to the store client.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;
using static ShopPieces;

/// <summary>The coin shop: one screenful of the best entries, and the rest behind "MORE OFFERS".</summary>
public static class ShopTemplate
{
    private const float Width = 1020;
    private const float Gap = 24;
    /// <summary>
    /// Two of these and one gap fill a row exactly: (1020 - 24) / 2 = 498, and 498 + 24 + 498 =
    /// 1020.
    /// </summary>
    private const float HalfWidth = (Width - Gap) / 2;
    /// <summary>
    /// Three cards and two gaps fill a row: (1020 - 48) / 3 = 324. A wider card or gap would push
    /// the third card onto the next line.
    /// </summary>
    private const float ThirdWidth = (Width - 2 * Gap) / 3;
    private const float BundleHeight = 380;

    public static StateShop Build(RemoveAdButtonController buttons) => Popup<StateShop>(shop =>
    {
        // Entries must run before the array below is made, because it assigns the fields that the
        // array copies. In the other order the array would hold nulls.
        var list = Column(Entries(shop, buttons).Spacing(Gap).Width(Width)).Padding(Insets.Sides(0, Gap));
        shop.DisableOnEnterObjects =
            [shop.WeeklyOfferSlot, shop.Super, shop.Mega, shop.Giant, shop.Legend, shop.NoAd, shop.Pack4, shop.Pack5, shop.Pack6];

        // The shop hides the banner ad, so its list reaches the bottom of the screen.
        var page = Page("SHOP", shop.OnCloseClicked, shop.Scroll = Scroll(list).Stretch(new Insets(Bottom: -BannerHeight)));
        page.Header.With(Counter(shop.CoinShiny = Image(Icons.Coin), shop.CoinValue = Label("")).At(Anchor.Left, 32, 6));
        // The coin flight aims at the same picture that shines when the coins have landed.
        shop.Coin = shop.CoinShiny;
        return page;
    });

    // The shop moves the video entry by its place in this list: tenth, right after the remove-ads item.
    private static FlowLayout Entries(StateShop shop, RemoveAdButtonController buttons) => Flow(
        shop.SpecialBeginner = Special(shop, Bundle("Beginner", Tone.Orange, ProductKeys.Beginner, shop.OnBuyBeginner)),
        shop.SpecialNoAds = Special(shop, SpecialNoAds(shop)),
        shop.WeeklyOfferSlot = Column().Named("WeeklyOfferSlot").Width(Width).StretchChildren(),
        shop.Master = Bundle("Master", Tone.Blue, ProductKeys.Master, shop.OnBuyMaster),
        shop.Super = Bundle("Super", Tone.Purple, ProductKeys.Super, shop.OnBuySuper),
        shop.Mega = Bundle("Mega", Tone.Teal, ProductKeys.Mega, shop.OnBuyMega),
        shop.Giant = Bundle("Giant", Tone.Pink, ProductKeys.Giant, shop.OnBuyGiant),
        shop.Legend = Bundle("Legend", Tone.Gold, ProductKeys.Legend, shop.OnBuyLegendary),
        shop.NoAd = NoAd(shop),
        shop.PackVideo = FreePack(VideoCoinsButton(shop)),
        shop.PackFree = FreePack(FreeCoinsButton(shop)),
        shop.Pack1 = Pack(ProductKeys.Pack1, shop.OnBuyPack01),
        shop.Pack2 = Pack(ProductKeys.Pack2, shop.OnBuyPack02),
        shop.Pack3 = Pack(ProductKeys.Pack3, shop.OnBuyPack03),
        shop.Pack4 = Pack(ProductKeys.Pack4, shop.OnBuyPack04),
        shop.Pack5 = Pack(ProductKeys.Pack5, shop.OnBuyPack05),
        shop.Pack6 = Pack(ProductKeys.Pack6, shop.OnBuyPack06),
        shop.ButtonMoreOffers = Column(BlueButton("MORE OFFERS", shop.OnMoreClicked, Icons.ArrowDown).Size(600, 130)).Width(Width))
        .Set(_ => (buttons.specialShop, buttons.removeShopSpecial, buttons.removeShop) =
            (ButtonOf(shop.SpecialBeginner), ButtonOf(shop.SpecialNoAds), ButtonOf(shop.NoAd)));

    /// <summary>
    /// Expects exactly one button in the entry and throws otherwise, so a second button on one of
    /// these cards would stop the shop from being built.
    /// </summary>
    private static Button ButtonOf(ShopBundle entry) => entry.Node.GetInChildren<Button>().Single();

    /// <summary>
    /// The heap is chosen here from the coins in ShopGoods: 200 coins get the first picture and
    /// 8000 the last. The counts stay empty, and the ShopBundle keeps their texts for UpdateUI to
    /// fill.
    /// </summary>
    private static ShopBundle Bundle(string name, Tone tone, string key, Action buy)
    {
        const float Booster = 124;
        var bundle = new ShopBundle { Name = name };
        var contents = Row(
            CoinHeap(HeapOf(ShopGoods.ByKey[key].Coins), bundle.Coin = Label(""), 186),
            Space(10),
            BoosterCell(Icons.Hint, bundle.Hint = Caption(""), Booster),
            BoosterCell(Icons.Freeze, bundle.Freeze = Caption(""), Booster),
            BoosterCell(Icons.Magnet, bundle.Magnet = Caption(""), Booster),
            BoosterCell(Icons.ExtraTime, bundle.ExtraTime = Caption(""), Booster)).Spacing(40);
        return OfferCard(name, tone, contents, PriceButton(key, buy)).Size(Width, BundleHeight).Add(bundle);
    }

    /// <summary>
    /// Its ShopBundle gets no texts, so UpdateUI would have nothing to write to and the bonus is
    /// put on the card here.
    /// </summary>
    private static ShopBundle SpecialNoAds(StateShop shop)
    {
        var coins = ShopGoods.RemoveAdsBonus.Coins;
        var contents = Row(
            Icon(Icons.NoAds, 170), Caption("No ads\nforever", 56), Caption("+", 90), CoinHeap(HeapOf(coins), Label($"{coins}"), 186));
        // The tap does two things: it starts the purchase and, through the added click handler,
        // sends a tracking event.
        var buy = PriceButton(ProductKeys.RemoveAds, shop.OnBuyRemoveAdSpecial).OnClick(shop.OnClickRemoveAdSpecialShop);
        return OfferCard("No Ads", Tone.Red, contents.Spacing(50), buy).Size(Width, BundleHeight).Add(new ShopBundle { Name = "No Ads" });
    }

    /// <summary>
    /// Puts a countdown on a card. Its label joins TimeLefts, from which StateShop.Update copies
    /// the home screen's remaining time into it, so a card made without this helper would show no
    /// countdown.
    /// </summary>
    private static ShopBundle Special(StateShop shop, ShopBundle bundle) =>
        bundle.With(TimerPill(Label("").Set(shop.TimeLefts.Add)).At(Anchor.BottomRight, -350, 44));

    /// <summary>
    /// Sells the same product as the special card but through OnBuyNoAds, which grants no bonus
    /// coins. StateShop hides this row while the special card is on the list.
    /// </summary>
    private static ShopBundle NoAd(StateShop shop) =>
        Row(
            Icon(Icons.NoAds, 136),
            Column(Caption("Remove ads", 58), Note("No banners, no ad breaks")).Align(Anchor.Left).Grow(),
            PriceButton(ProductKeys.RemoveAds, shop.OnBuyNoAds).OnClick(shop.OnClickRemoveAdShop).Size(300, 104))
            .Spacing(28).Padding(new Insets(36, 0, 24, 10)).Behind(Image(Sprites.Card)).Size(Width, 190)
            .Named("Remove ads").Node.Add(new ShopBundle { Name = "Remove ads" });

    /// <summary>
    /// Three of these make a row. The amount under the heap stays empty until UpdateQuanlityText
    /// writes it, so a new pack must be added to the list there as well.
    /// </summary>
    private static ShopPack Pack(string key, Action buy)
    {
        var pack = new ShopPack();
        return Card(Icon(HeapOf(ShopGoods.ByKey[key].Coins), 176), pack.Coin = Caption("", 60), PriceButton(key, buy).Size(276, 104))
            .Spacing(8).Padding(new Insets(Bottom: 18)).Size(ThirdWidth, 420).Named(key).Node.Add(pack);
    }

    /// <summary>
    /// Writes its amount at once, as the free entries are not among the packs that
    /// UpdateQuanlityText fills. The half width puts the video entry and the free entry side by
    /// side.
    /// </summary>
    private static ShopPack FreePack(SkinButton button)
    {
        var pack = new ShopPack();
        return Row(Icon(Icons.Coin, 96), pack.Coin = Caption($"{ShopGoods.FreeCoins.Coins}", 60), Spring(), button.Size(268, 104))
            .Spacing(8).Padding(new Insets(24, 0, 28, 10)).Behind(Image(Sprites.Card)).Size(HalfWidth, 190).Node.Add(pack);
    }

    /// <summary>
    /// The button's own label is also the countdown: UpdateFreeItem writes either "GET" or the time
    /// left into it.
    /// </summary>
    private static SkinButton FreeCoinsButton(StateShop shop) =>
        YellowButton("GET", shop.OnFreeClicked).Named("FreeCoins").Set(it => (shop.FreeReward, shop.FreeCoinTimeText) = (it, it.Label!));

    private static SkinButton VideoCoinsButton(StateShop shop)
    {
        // The label starts empty because it is kept for the waiting time. The picture row laid
        // over the face covers the other case, and UpdateVideoItem shows one or the other.
        var button = YellowButton("", shop.OnVideoClicked).Named("VideoCoins");
        button.Face.With(
            shop.VideoImage = Row(Icon(Icons.Video, 64), Label("FREE", 44)).Spacing(10).CenterAt(Anchor.Center, y: 5),
            Badge(shop.VideoCoinCount = Label("")));
        (shop.VideoReward, shop.VideoTimeText) = (button, button.Label!);
        return button;
    }
}
