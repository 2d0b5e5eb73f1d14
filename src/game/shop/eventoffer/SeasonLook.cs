using EventOfferOld;
using Features.EventOfferBlackFriday2022;
using NewFeature.EventOfferHalloween2022;
using NewFeature.EventOfferXmas2022;
using BlackFridayPopup = Features.EventOfferBlackFriday2022.StateEventOffer;
using ChristmasPopup = NewFeature.EventOfferXmas2022.StateEventOffer;
using HalloweenPopup = NewFeature.EventOfferHalloween2022.StateEventOffer;
using OldPopup = EventOfferOld.StateEventOffer;

/// <summary>A season's popup for the seasonal offer, the picture on its home button, and its own rule for whether a pack is left.</summary>
/// <param name="Name">The "name" in the campaign's text that chooses it.</param>
public sealed record SeasonLook(string Name, Type Popup, Func<SeasonalOffer> Build, Func<bool> HasSomeThingToBuy, Sprite Icon)
{
    public static SeasonLook Christmas { get; } = new(
        "Christmas", typeof(ChristmasPopup), ChristmasOfferTemplate.Build, ChristmasPopup.HasSomeThingToBuy, Icons.ChristmasTree);

    /// <summary>Reads the older comma form of the campaign's text, which names no look.</summary>
    public static SeasonLook Old { get; } = new("", typeof(OldPopup), OldOfferTemplate.Build, OldPopup.HasSomeThingToBuy, Icons.Gift);

    public static IReadOnlyList<SeasonLook> Named { get; } =
    [
        Christmas,
        new("Halloween", typeof(HalloweenPopup), HalloweenOfferTemplate.Build, HalloweenPopup.HasSomeThingToBuy, Icons.Pumpkin),
        new("Black Friday", typeof(BlackFridayPopup), BlackFridayOfferTemplate.Build, BlackFridayPopup.HasSomeThingToBuy, Icons.ShoppingBags),
    ];
}
