namespace PvkSDK.PostBidSDK;

/// <summary>A format handler of the prebid partner. Its ad object is created at the first request and then reused.</summary>
public interface IKnorexPrebidAdHandler : IAdHandler
{
    KnorexPrebid KnorexPrebid { get; }

    string AdUnitId { get; }

    bool AdCreated { get; }

    bool AdLoaded { get; }

    /// <summary>The current request's auction, when it was won.</summary>
    PrebidAuctionResult? AuctionResult { get; }

    void DestroyAd();

    void RegisterEvents();

    void OnAuctionSucceeded(PrebidAuctionResult result);

    void OnAuctionFailed();
}
