namespace EventOfferOld;

/// <summary>A Christmas card of the older offer. A locked one is veiled too.</summary>
public sealed class EventOfferPack : OfferPackCard
{
    public override void ShowLockPart()
    {
        base.ShowLockPart();
        DonePart.SetActive(true);
    }
}
