namespace Marrowfen.Platform;

/// <summary>The prebid plug-in and its renderers. It takes no floor, and raises every event on the main thread.</summary>
public interface IKnorexPlugin
{
    event Action? Started;

    /// <summary>Carries the ad unit id.</summary>
    event Action<string, PrebidAuctionResult>? AuctionSucceeded;

    /// <summary>Carries the ad unit id and the error.</summary>
    event Action<string, string>? AuctionFailed;

    void Initialize(string serverHost, string accountId, int? abTestFlag);

    void InitializeRenderers(bool useFacebookNetwork, string? testDeviceId);

    /// <summary>Lets the renderers add their signals; due before every auction.</summary>
    void PrepareAdRequest();

    void SetExternalUserId(string source, string value);

    IPrebidFullScreenAd CreateFullScreenAd(AdFormat format, string adUnitId);

    IPrebidBanner CreateBanner(string adUnitId, AdSize size);
}

public interface IPrebidAd : IAd
{
    /// <summary>Describes the ad that was displayed last.</summary>
    PrebidAdInfo? Info { get; }
}

public interface IPrebidFullScreenAd : IPrebidAd, IFullScreenAd
{
    /// <summary>Runs the auction.</summary>
    void FetchDemand();

    /// <summary>Loads the creative that won it.</summary>
    void FetchAd();
}

public interface IPrebidBanner : IPrebidAd, IBannerAd
{
    /// <summary>Runs the auction and loads its winner.</summary>
    void Load();
}
