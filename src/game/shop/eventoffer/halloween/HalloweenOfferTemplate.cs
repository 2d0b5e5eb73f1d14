/*
 * Builds the popup from the pack data: a card for every pack, stacked in a column, plus the two
 * decorations. The order of the data carries through, so a card's place in the offer's list equals
 * its pack index, and the offer relies on this to find a card again.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;
using static SeasonalPieces;
using static ShopPieces;

namespace NewFeature.EventOfferHalloween2022;

/// <summary>The Halloween offer: three cards of the trail at a time, between a pumpkin and a ghost.</summary>
public static class HalloweenOfferTemplate
{
    private const float CardPitch = 332;

    public static SeasonalOffer Build() => Popup<StateEventOffer>(offer =>
    {
        offer.ListEventOfferPack2 = [.. EventOfferPackData.instance.PackDatas.Select((pack, index) => TrailCard(offer, pack, index))];
        offer.PanelDecorates =
        [
            Icon(Icons.Pumpkin, 150).CenterAt(Anchor.TopLeft, 150, -150).Turned(10),
            Icon(Icons.Ghost, 150).CenterAt(Anchor.TopRight, -150, -150).Turned(-10),
        ];

        return OfferDialog(offer, "TRICK OR TREAT", Column(offer.ListEventOfferPack2).Align(Anchor.Top).Size(ContentWidth, 3 * CardPitch))
            .Toned(Tone.Purple, Tone.Orange)
            .Set(dialog => dialog.Panel.With(offer.PanelDecorates));
    });

    private static EventOfferPack2 TrailCard(StateEventOffer offer, PackData pack, int index)
    {
        // The index picks the button, while pack.isFree picks the tone and the text, so the data
        // must mark packs 1 and 4 as the paid ones.
        var button = index switch
        {
            StateEventOffer.FirstPaidPack => PaidButton(offer, ProductKeys.HalloweenTreat, offer.OnBoughtPack01),
            StateEventOffer.SecondPaidPack => PaidButton(offer, ProductKeys.HalloweenFeast, offer.OnBoughtPack02),
            _ => YellowButton("", () => offer.OnGetFreePack(index)).Named($"Take {index}"),
        };
        // Price and FREE share the button's face, and UpdateUI shows one of the two.
        var card = new EventOfferPack2 { _button = button, _gameObjectTextPrice = button.Label! };
        button.Face.With(card.gameObjectTextFree = Label("FREE", 44).CenterAt(Anchor.Center, y: 5));

        // The component sits on the outer box, 332 high around a card of 312, so the gap of 20
        // folds away with the card.
        return Box(
            OfferCard(pack.PackName, pack.isFree ? Tone.Purple : Tone.Orange, GoodsRow(pack.ToGoods(), 92), button)
                .Size(ContentWidth, 312).CenterAt(Anchor.Center).With(
                    card._gameObjectLock = Icon(Icons.Lock, 104).CenterAt(Anchor.BottomRight, -324, 80),
                    card._rectTransformTick = Icon(Icons.GreenTick, 130).CenterAt(Anchor.BottomRight, -174, 80)))
            .Size(ContentWidth, CardPitch).Add(card);
    }
}
