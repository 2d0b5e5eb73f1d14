/*
 * Builds the popups that sell the beginner bundle and the removal of ads, and the home screen's
 * button for the latter. While building, it stores texts and parts in the popup's fields, and the
 * popups' buy buttons in RemoveAdButtonController, which later enables those of the popup in
 * front. The plain offer and the home button buy through StoreButton, whereas the special offer's
 * buttons call their popup, which buys through IAPManager.
 */
using PavokiLibs;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;
using static ShopPieces;

/// <summary>The special offer in its two variants, and the plain offer to remove ads.</summary>
public static class SpecialOfferTemplate
{
    private const string WhatGoes = "No more banners or ad breaks, for good. Reward videos stay.";

    /// <summary>
    /// One dialog holds both variants, and StateSpecialOffer.ShowVariant leaves one of them active.
    /// </summary>
    public static StateSpecialOffer Build(RemoveAdButtonController buttons) => Popup<StateSpecialOffer>(offer =>
        Dialog("SPECIAL OFFER", offer.OnCloseClick,
            TimerPill(offer.TimeLeft = Label("")),
            offer.MicsPart = Beginner(offer, buttons),
            offer.RemoveAdpart = RemoveAds(offer, buttons))
        .Toned(Tone.Orange, Tone.Red)
        .Set(dialog => offer.buttonClose = dialog.Close));

    public static StateNoAds BuildNoAds(RemoveAdButtonController buttons) => Popup<StateNoAds>(offer =>
        Dialog("REMOVE ADS", offer.OnCloseClicked,
            Prize(Icon(Icons.NoAds, 300)),
            Sentence(WhatGoes),
            StoreButton.On(
                GreenButton("", offer.OnClicked).Set(it => buttons.removeStateNoAds = it),
                ProductKeys.RemoveAds, offer.OnBoughtRemoveAds, offer.OnPurchaseFail)));

    public static SkinButton BuildHomeButton(StateHome home) =>
        SideButton(Image(Icons.NoAds), Label("NO ADS"), home.OnClickRemoveAdHome)
            .Set(button => StoreButton.On(button, ProductKeys.RemoveAds, home.OnNoAdsBought)).Named("RemoveAds");

    private static StackLayout Beginner(StateSpecialOffer offer, RemoveAdButtonController buttons)
    {
        // One button has two users: the controller switches it on and off, and the popup writes
        // the price on its label.
        var buy = PriceButton(ProductKeys.Beginner, offer.OnBuyMics);
        (buttons.specialSpecialState, offer.txtPriceReal) = (buy, buy.Label!);
        // The crossed-out price belongs to a product of its own, SpecialPromo, which is only
        // displayed here. The button beside it sells Beginner.
        return Column(
            Prize(Icon(Icons.GiftOf(Tone.Red), 320)).With(SaleTag(Label("50%\nOFF")).CenterAt(Anchor.TopRight, 110, -50)),
            Caption("Beginner Bundle", 60),
            Inset(GoodsRow(ShopGoods.Beginner)).Width(ContentWidth),
            Row(CrossedOut(offer.txtPricePromo = IAPPriceText.On(Caption("", 60), ProductKeys.SpecialPromo)), buy).Spacing(50)).Spacing(28);
    }

    /// <summary>
    /// OnClickRemove only tracks the tap. The purchase starts in OnBuyRemoveAdSpecial.
    /// </summary>
    private static StackLayout RemoveAds(StateSpecialOffer offer, RemoveAdButtonController buttons) => Column(
        Prize(Icon(Icons.GiftOf(Tone.Blue), 320)),
        Caption("No Ads Bundle", 60),
        Inset(Row(Icon(Icons.NoAds, 150), Caption("+", 90), GoodsRow(ShopGoods.RemoveAdsBonus)).Spacing(50)).Width(ContentWidth),
        Sentence(WhatGoes),
        buttons.removeSpecialState = PriceButton(ProductKeys.RemoveAds, offer.OnBuyRemoveAdSpecial).OnClick(offer.OnClickRemove))
        .Spacing(28);
}
