namespace NewFeature.EventOfferXmas2022;

/// <summary>A card of the Christmas offer.</summary>
public sealed class EventOfferPack : OfferPackCard
{
    protected override bool FadesVeil => false;
}
