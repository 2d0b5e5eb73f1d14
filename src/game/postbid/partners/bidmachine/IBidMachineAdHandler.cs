namespace PvkSDK.PostBidSDK;

/// <summary>A format handler of the direct partner.</summary>
public interface IBidMachineAdHandler : IAdHandler
{
    BidMachineDirect BidMachineDirect { get; }

    void DestroyAd();

    /// <summary>The last successful auction; it is what the paid and tracking events report.</summary>
    ExchangeAuctionResult? GetActionResult();

    void SetActionResult(ExchangeAuctionResult? result);
}
