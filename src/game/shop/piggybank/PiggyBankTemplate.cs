/*
 * Lays out the piggy bank's popup, after-level animation and banner, and hands the changeable
 * parts to the component behind each. Limits come from PiggyBankController, so the popup's texts
 * follow its constants. The saved amount is not read here: the texts for it start empty and are
 * left to the components.
 */
using OfferBanner;
using RedeRirov.SupportLib;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static PiggyBankController;
using static ScreenTemplate;
using static ShopPieces;

/// <summary>The piggy bank's three faces: its popup, its after-level animation and its banner.</summary>
public static class PiggyBankTemplate
{
    private const float PigSize = 560;

    public static StatePiggyBank BuildPopup() => Popup<StatePiggyBank>(bank =>
    {
        // CAN_BUY is 300, half of MAX at 600, so its mark and the notch stand at the middle of the
        // bar. With another ratio both would have to move.
        var bar = ProgressBar(Tone.Yellow).Size(680, 68)
            .With(Mark(Caption($"{CAN_BUY}", 40), Anchor.Bottom), Mark(Caption($"{MAX}", 40), Anchor.BottomRight));
        var buy = GreenButton("", bank.OnPurchaseClicked).Named($"Buy {ProductKeys.PiggyBank}");
        (bank.ProgressImage, bank.IAPPiggyBank, bank.txtPrice) = (bar.Filling, buy, buy.Label!);

        // The last box stacks three things in one place: the buy button, a tap area stretched over
        // all of it, and the instruction. While the tap area is active it lies above the button
        // and takes the tap.
        return Dialog("PIGGY BANK", bank.OnCloseClicked,
            Prize(Icon(Icons.PiggyBank, 340)),
            Counter(Image(Icons.Coin), bank.QuantityText = Label("", 56)),
            bar.With(Notch()),
            Space(10),
            bank.Content = Sentence(""),
            Space(50),
            Box(
                buy.Stretch(),
                bank.FakeButton = TapArea(bank.OnFakeButtonClicked).Named("NotYet").Stretch(),
                bank.InstructionText = Label($"Save {CAN_BUY} golds first!", 46).CenterAt(Anchor.Top, y: 26)).Size(480, 150))
            .Toned(Tone.Pink, Tone.Pink);
    });

    /// <summary>
    /// Later children are drawn over earlier ones, so the coin layer lies between the glow and the
    /// pig. The four empty boxes at the end show nothing and only mark positions; the two border
    /// ones lie 80 beyond the screen's edges.
    /// </summary>
    public static StatePiggyBankAnimation BuildAnimation() => Popup<StatePiggyBankAnimation>(show => Box(
        Sunburst(1100).CenterAt(Anchor.Center),
        Ribbon(Title("PIGGY BANK", 72), Tone.Pink).CenterAt(Anchor.Center, y: 620),
        show.Back = Icon(Sprites.Glow, PigSize * 1.5f).Tinted(Tone.Pink.Top).CenterAt(Anchor.Center),
        show.CoinEffectParent = Box().Stretch(),
        show.Front = Icon(Icons.PiggyBank, PigSize).CenterAt(Anchor.Center),
        show.CoinTextHolder = Counter(Image(Icons.Coin), show.PiggyQuantity = Label("", 60)).Width(320).CenterAt(Anchor.Center, y: -380),
        show.InsidePB = Box().CenterAt(Anchor.Center, y: 80),
        show.OutsidePB = Box().CenterAt(Anchor.Center, y: 240),
        show.RightBorder = Box().CenterAt(Anchor.Right, 80, 260),
        show.LeftBorder = Box().CenterAt(Anchor.Left, -80, 120)).Stretch());

    public static PiggyBankOffer BuildBanner()
    {
        // The banner is made before its parts because they fill its fields and the button needs
        // its handler; it joins the outer box last.
        var banner = new PiggyBankOffer();
        var bar = ProgressBar(Tone.Yellow).Size(340, 50);
        var buy = PriceButton(ProductKeys.PiggyBank, banner.OnPurchaseClicked).Size(230, 120);
        (banner.imageProgress, banner.textPrice, banner.buttonActive) = (bar.Filling, buy.Label!, buy.Node.Add<GrayScaleButton>());
        // As a child of the filling, the coin is positioned relative to the filling rather than to
        // the whole bar.
        bar.Filling.With(banner.progressHead = Icon(Icons.Coin, 68).CenterAt(Anchor.Center).Rect);

        // Rays and pig share the point 135, 8, so the light stays centred behind the pig.
        banner.mainPanel = Box(
            Image(Sprites.CardOf(Tone.Purple)).Blocking().Stretch(),
            banner.rectLight = Icon(Sprites.Rays, 300).CenterAt(Anchor.Left, 135, 8).Rect,
            Icon(Icons.PiggyBank, 200).CenterAt(Anchor.Left, 135, 8),
            Row(Icon(Icons.Coin, 64), banner.textCurrentCoin = Label("", 64)).Spacing(12).CenterAt(Anchor.Center, -25, 70),
            bar.CenterAt(Anchor.Center, -25, -4).With(
                Mark(banner.textCheckPoint1 = Label("", 36), Anchor.Bottom),
                Mark(banner.textCheckPoint2 = Label("", 36), Anchor.BottomRight)),
            buy.At(Anchor.Right, -28, 4)).Named("PiggyBanner").Stretch();
        return Box(banner.mainPanel).Stretch().Add(banner);
    }

    /// <summary>
    /// The mark is centred 32 below the given anchor, which puts it under the bar's edge.
    /// </summary>
    private static Text Mark(Text amount, Vector2 under) => amount.CenterAt(under, y: -32);

    private static Image Notch() => Image(Sprites.Capsule).Size(8, 56).CenterAt(Anchor.Center);
}
