/*
 * Builds the older offer's popup with the parts of every look at once and hands them to the offer
 * and to its resource changer. The changer's arrays are filled first because the final layout
 * reads them. Their order is a contract: the changer addresses sprites, cards and buttons by
 * index.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;
using static SeasonalPieces;
using static ShopPieces;

namespace EventOfferOld;

/// <summary>The older offer, with the parts of all its looks. It starts in the Thanksgiving one; the reskin places the parts.</summary>
public static class OldOfferTemplate
{
    public static SeasonalOffer Build() => Popup<StateEventOffer>(offer =>
    {
        var skin = offer.Node.Add<EventOfferResourceChanger>();
        // Both sprite arrays follow the skin number: 0 is orange with the turkey, 1 navy with the
        // bags, 2 red with the tree.
        skin._spritesBackground = [Sprites.CardOf(Tone.Orange), Sprites.CardOf(Tone.Navy), Sprites.CardOf(Tone.Red)];
        skin._spritesForeground = [Icons.Turkey, Icons.ShoppingBags, Icons.ChristmasTree];
        // The capsule lies at 542.5, the height to which the Christmas timer is moved, so it backs
        // the time.
        skin._decorativeComponents =
        [
            Image(Sprites.Capsule).Tinted(Palette.Paper).Size(330, 50).CenterAt(Anchor.Center, y: 542.5f).Hidden(),
            Icon(Icons.Snowman, 200).CenterAt(Anchor.Center, y: -540).Hidden()
                .With(Icon(Icons.ChristmasTree, 170).CenterAt(Anchor.Center, -230, -15),
                    Icon(Icons.Gift, 150).CenterAt(Anchor.Center, 230, -25)),
        ];
        skin._packs =
        [
            ChristmasCard("Basic", StateEventOffer.ChristmasBasic, PaidButton(offer, ProductKeys.ChristmasBasic, offer.OnBoughtPack02))
                .With(offer.RtBadgeBasic = Tag("SALE")),
            ChristmasCard("Santa", StateEventOffer.ChristmasSanta, PaidButton(offer, ProductKeys.ChristmasSanta, offer.OnBoughtPack03))
                .With(offer.RtBadgeSanta = Tag("NEW\nTOYS")),
        ];
        // This reads the cards' buttons, so the cards must exist by now. Just the first button is
        // added to the popup below; the other two already sit in their cards.
        skin._gButtons = [SinglePack(offer), skin._packs[0].PurchaseButton, skin._packs[1].PurchaseButton];

        return Box(
            skin._background = Image(skin._spritesBackground[0]).Size(DialogWidth, 1320).CenterAt(Anchor.Center).Blocking(),
            skin._light = Icon(Sprites.Rays, 460).Tinted(Tone.Gold.Top.WithAlpha(0.6f)).CenterAt(Anchor.Center, y: 240),
            Icon(Icons.CoinPiles[^1], 170).CenterAt(Anchor.Center, y: 262),
            skin._foreground = Image(skin._spritesForeground[0]).CenterAt(Anchor.Center).Scaled(1.6f),
            offer.RtTitle = Ribbon(Title("HOLIDAY OFFER", 72)).CenterAt(Anchor.Center, y: 615.5f).Pivot(new Vector2(0.5f, 0.25f)).Rect)
            .With(skin._decorativeComponents).With(skin._packs).With(
                skin._gButtons[0],
                skin._textTimer = offer.TimeLeft = Caption("", 40).Tinted(Color.White).CenterAt(Anchor.Center, y: 369)
                    .With(Icon(Icons.Clock, 44).CenterAt(Anchor.Left, -34)),
                offer._lightDecor = Emitter(Effects.Twinkle with { Area = new Vector2(DialogWidth, 1320) }).Hidden(),
                offer.BtnClose = CloseButton(offer.OnCloseClicked).CenterAt(Anchor.Center, 440, 640),
                CoinCounter(offer)).Stretch();
    });

    /// <summary>
    /// The goods and the crossed-out price hang from the button, so the changer moves and hides the
    /// whole single pack by handling the button alone.
    /// </summary>
    private static SkinButton SinglePack(StateEventOffer offer) =>
        PaidButton(offer, ProductKeys.HolidayOffer, offer.OnBoughtPack01).Size(400, 150).CenterAt(Anchor.Center, y: -500).With(
            Card(GoodsRow(StateEventOffer.Pack)).Width(ContentWidth).CenterAt(Anchor.Top, y: 130),
            CrossedOut(offer.discoutText = Label("", 56)).CenterAt(Anchor.Left, -120));

    private static EventOfferPack ChristmasCard(string name, Goods goods, SkinButton button)
    {
        // Both cards start at 31.5. The basic one stays there, and for two packs the changer moves
        // Santa to -281.71, which is 313.21 lower and leaves a gap of about 13 between cards 300
        // high.
        var card = PackCard<EventOfferPack>(name, Tone.Teal, goods, button).Height(300).CenterAt(Anchor.Center, y: 31.5f).Hidden();

        // Here the veil marks a locked card, and a taken one leaves the popup.
        card.ImageCheck.SetActive(false);
        card.ShowActivePart();
        return card;
    }

    /// <summary>
    /// The offer turns the badge through its RectNode, hence that return type.
    /// </summary>
    private static RectNode Tag(string text) => SaleTag(Label(text, 40)).Size(160).CenterAt(Anchor.TopRight, -10, -10).Rect;
}
