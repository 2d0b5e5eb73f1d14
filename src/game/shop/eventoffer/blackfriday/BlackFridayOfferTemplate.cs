/*
 * Builds the popup and, while doing so, hands its StateEventOffer the elements that it later
 * drives: the sale tag, the undiscounted price, the confetti and, through OfferDialog, the close
 * button. The crossed-out caption starts empty and gets its text when the popup opens. A purchase
 * reports to OnBoughtPack01.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;
using static SeasonalPieces;
using static ShopPieces;

namespace Features.EventOfferBlackFriday2022;

/// <summary>The Black Friday offer: its one pack under a sale tag, in falling confetti.</summary>
public static class BlackFridayOfferTemplate
{
    public static SeasonalOffer Build() => Popup<StateEventOffer>(offer =>
        OfferDialog(offer, "BLACK FRIDAY",
            Prize(Icon(Icons.ShoppingBags, 340))
                .With(offer._TransformLabelSale = SaleTag(Label("SALE")).CenterAt(Anchor.TopRight, 100, -50)),
            Inset(GoodsRow(StateEventOffer.Pack)).Width(ContentWidth),
            Row(CrossedOut(offer.discoutText = Caption("", 60)), PaidButton(offer, ProductKeys.BlackFriday, offer.OnBoughtPack01))
                .Spacing(50))
        .Toned(Tone.Navy, Tone.Red)
        .With(offer.PanelDecorates = [Emitter(Effects.ConfettiRain).CenterAt(Anchor.Top)]));
}
