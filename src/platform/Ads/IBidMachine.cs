namespace Marrowfen.Platform;

/// <summary>The direct ad exchange. Its prices are CPM, and its ads raise their events on any thread.</summary>
public interface IBidMachine
{
    bool IsInitialized { get; }

    void SetTestMode(bool enabled);

    void Initialize(string sellerId);

    /// <summary>An ad for one load and one show.</summary>
    IExchangeFullScreenAd CreateFullScreenAd(AdFormat format);

    IExchangeBanner CreateBanner();
}

/// <summary>An ad of the exchange: loading it runs an auction first, and then loads the winner's creative.</summary>
public interface IExchangeAd : IAd
{
    event Action<ExchangeAuctionResult>? AuctionSucceeded;

    event Action? AuctionFailed;

    event Action? AuctionExpired;

    void Load(ExchangeRequest request);
}

public interface IExchangeFullScreenAd : IExchangeAd, IFullScreenAd;

public interface IExchangeBanner : IExchangeAd, IBannerAd;

public sealed record ExchangeRequest(
    string PlacementId, double FloorCpm, IReadOnlyDictionary<string, string> CustomParameters, int LoadingTimeOutMs, AdSize? Size);

public sealed record ExchangeAuctionResult(double PriceCpm, string? BidId, string? Cid, string? CreativeId, string? DemandSource);
