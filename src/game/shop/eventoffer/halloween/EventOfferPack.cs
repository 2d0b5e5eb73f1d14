using RedeRirov.SupportLib;

namespace NewFeature.EventOfferHalloween2022;

/// <summary>A pack card whose button is grey while it is locked.</summary>
public sealed class EventOfferPack : OfferPackCard
{
    public GrayScaleButton GrayScaleButton => field ??= PurchaseButton.Node.GetOrAdd<GrayScaleButton>();

    protected override void ShowLocked(bool locked, bool withButton)
    {
        base.ShowLocked(locked, withButton);
        if (locked)
            GrayScaleButton.SetGrayScale();
        else
            GrayScaleButton.SetNormal();
    }
}
