/*
 * Builds the popup from two pack cards under a row of pictures. The first card's button starts a
 * store purchase, while the second asks the offer directly for pack 1, which is refused until pack
 * 0 is taken.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;
using static SeasonalPieces;
using static ShopPieces;

namespace NewFeature.EventOfferXmas2022;

/// <summary>The Christmas offer: the paid pack over the free one, in falling snow.</summary>
public static class ChristmasOfferTemplate
{
    public static SeasonalOffer Build() => Popup<StateEventOffer>(offer =>
    {
        // The order matters, because StateEventOffer uses a pack's index as its position in this
        // list. The list is filled before the dialog, which spreads the cards into its content.
        offer.ListEventOfferPack =
        [
            PackCard<EventOfferPack>("Buy one", Tone.Red, StateEventOffer.Pack, PriceButton(ProductKeys.EventOffer02, offer.OnBuyPack01)),
            PackCard<EventOfferPack>("Get one free", Tone.Teal, StateEventOffer.Pack, YellowButton("FREE", () => offer.OnGetFreePack(1))),
        ];
        offer.PanelDecorates = [Emitter(Effects.Snow).CenterAt(Anchor.Top)];

        var scene = Row(Icon(Icons.ChristmasTree, 200), Prize(Icon(Icons.Santa, 260)), Icon(Icons.Snowman, 200))
            .Spacing(30).Align(Anchor.Bottom);
        return OfferDialog(offer, "CHRISTMAS OFFER", [scene, .. offer.ListEventOfferPack])
            .Toned(Tone.Green, Tone.Red).With(offer.PanelDecorates);
    });
}
