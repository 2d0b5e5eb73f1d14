/*
 * Runs the one-pack offer, with the progress kept in Campaign and not here. Opening fills in the
 * undiscounted price and, if animated, plays a sound, delays the close button and swings the sale
 * tag. A purchase goes through TakeAndLeave, which records and grants the pack and then closes the
 * popup.
 */
namespace Features.EventOfferBlackFriday2022;

/// <summary>The Black Friday offer: one large pack at a discount.</summary>
public sealed class StateEventOffer : SeasonalOffer
{
    public const int TotalPack = 1;
    public const int CoinPack = 2500;
    public const int BoosterPack = 20;

    public static readonly Goods Pack = Goods.Bundle(CoinPack, BoosterPack);

    public Element _TransformLabelSale = null!;

    private Sequence? _sequenceLabelSale;

    protected override (string Key, string Fallback) FullPrice => (ProductKeys.EventOffer02, "$24.99");

    public static int EventOfferIndex() => Campaign.Progress();

    /// <summary>
    /// Packs count from 1 here: progress is -1 before the purchase and 1 after it, and 1 &lt; 1
    /// ends the offer.
    /// </summary>
    public static bool HasSomeThingToBuy() => EventOfferIndex() < TotalPack && Campaign.IsOpen;

    public override void OnExit(bool isAnim)
    {
        // The swing loops forever, so it has to be stopped on leaving.
        _sequenceLabelSale?.Kill();
        base.OnExit(isAnim);
    }

    public void OnBoughtPack01() => TakeAndLeave(TotalPack, Pack);

    // This season has no second or third pack, so these two only end the campaign.
    public void OnBoughtPack02() => TakeAndLeave(2, default);

    public void OnBoughtPack03() => TakeAndLeave(3, default);

    protected override void Open(Tween? fadeIn)
    {
        UpdateDiscountText();
        // A popup opened without animation has no fade to wait for, and skips the sound, the delay
        // and the swing.
        if (fadeIn == null)
            return;
        AudioSystem.playEffect("Happy Win Game", 0.5f);
        HoldBackCloseButton();
        fadeIn.Then(SwingSaleLabel);
    }

    private void SwingSaleLabel() => _sequenceLabelSale = Tween.Sequence()
        .Append(_TransformLabelSale.Turned(0).PunchRotation(new Vector3(0, 0, 10), duration: 2, vibrato: 4, elasticity: 0.7f))
        .Interval(1.5f)
        .Loop(Tween.Forever)
        .OwnedBy(this);
}
