/*
 * Builds the booster popup once and hands its pieces to StateShopBooster through that class's
 * public fields. The empty texts and the first icon are placeholders, which the popup overwrites
 * on entering with the config of the kind on sale. Taps on buy and close go straight to the
 * popup's own handlers.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>The booster shop: the booster and what it does, over its two prices.</summary>
public static class ShopBoosterTemplate
{
    public static StateShopBooster Build() => Popup<StateShopBooster>(shop =>
        Dialog("", shop.OnCloseClicked,
            Prize(shop.imageIcon = Icon(Icons.Hint, 300)).With(shop.textQuantity = Title("", 96).CenterAt(Anchor.BottomRight, 10, 40)),
            shop.textDescription = Sentence(""),
            BuyButton(shop),
            shop.buttonRewardedAd = ButtonRewardedAd.On(VideoButton("").Named("BoosterVideo").Size(720, 150)))
        .Set(dialog => shop.textTitle = dialog.Title)
        .With(shop.CoinPart = CoinPart.Build()));

    private static SkinButton BuyButton(StateShopBooster shop)
    {
        var button = GreenButton("", shop.OnBuyClicked).Named("BuyBoosters").Size(720, 150);
        // Whatever index the text asks for, the picture is the coin, which is how the "<sprite=0>"
        // written by UpdateBoosterUI becomes a coin beside the price.
        shop.textCost = Label("", 62).Set(cost => cost.InlinePictures = _ => Icons.Coin);
        button.Face.With(Row(shop.textQuantityInButton = Label("", 62), shop.textCost).Spacing(44).CenterAt(Anchor.Center, y: 8));
        return button;
    }
}
