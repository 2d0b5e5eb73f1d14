/*
 * Lays out the bonus bank's card and hands its pieces to a MissionPassBonusBank, which fills in
 * the texts and states at run time. The component is created first, because the claim button needs
 * its handler, and is added to the finished box at the end.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static RedeRirov.MissionPass.PassPieces;

namespace RedeRirov.MissionPass;

/// <summary>The bonus bank's card at the end of the ladder.</summary>
internal static class BonusBankTemplate
{
    private const float Width = 980;
    private const float TextWidth = 560;

    public static MissionPassBonusBank Build(PassTheme theme)
    {
        var bank = new MissionPassBonusBank { _blinkEffects = [Sweep(Width)] };
        var bar = ProgressBar(Tone.Yellow).Width(TextWidth - 40);
        var claim = GreenButton("CLAIM", bank.OnClaimClicked).OfPass().Named("ClaimBank").Size(340, 116);
        (bank._imageProgress, bank._textProgress) = (bar.Filling, bar.Label);
        (bank._buttonClaim, bank._grayScaleButtonClaim) = (claim, Greyable(claim));

        // The benefit and claim panels share one place, and the claim panel starts hidden;
        // UpdateUI shows one of them at a time. The box is 610 high for a card of 500, which
        // leaves 110 for the ribbon that rises above the card.
        var card = Image(Sprites.CardOf(Tone.Gold)).Size(Width, 500).At(Anchor.Bottom).With(
            Image(Sprites.CardOf(theme.Hero with { Top = theme.Hero.Bottom, Bottom = theme.Hero.Edge }))
                .Stretch(new Insets(14, 14, 14, 20)),
            bank.transformReward = Prize(Icon(Icons.CoinPiles[^1], 260)).CenterAt(Anchor.Left, 200, -20),
            bank._imageLock = Icon(Icons.Lock, 110).CenterAt(Anchor.Left, 290, -120),
            bank._panelBenefit = Beside(bank._textBenefit = Words(40)),
            bank._panelClaim = Beside(bank._textMission = Words(36), bar, claim).Hidden(),
            bank._blinkEffects[0],
            Ribbon(Title("BONUS BANK", 60), Tone.Orange).Width(660).CenterAt(Anchor.Top, y: -8));
        return Box(card).Named("BonusBank").Height(610).Add(bank);
    }

    private static Text Words(float size) => LightSentence("", size).MaxWidth(TextWidth);

    private static Node Beside(params IEnumerable<Element?> content) => Column(content).Spacing(22).CenterAt(Anchor.Right, -330, -26).Node;
}
