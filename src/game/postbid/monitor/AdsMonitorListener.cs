namespace PvkSDK.PostBidSDK;

/// <summary>The hooks through which the ad layer and the auction report to the diagnostic overlay, if there is one.</summary>
public static class AdsMonitorListener
{
    /// <summary>Carries the post-bid settings as JSON.</summary>
    public static Action<string>? OnRemoteConfigUpdated;
    public static Func<string>? GetMediationName;
    public static Action<BiddingStrategy, Status, Partner>? OnUpdateBiddingStrategyStatus;

    /// <summary>The two texts are the ad's network and value.</summary>
    public static Action<BiddingStrategy, Partner, AdType, Status, string, string>? OnUpdateAdFormatStatus;

    /// <summary>The manual banner switch and the refresh rate in seconds.</summary>
    public static Action<bool, int>? OnUpdateBannerRefreshInfo;

    /// <summary>The two texts are when the wait started and when the next request is due.</summary>
    public static Action<AdType, string, string>? OnUpdateAdFormatRequestInfo;
    public static Func<bool>? IsMediationRewardReady;
    public static Func<bool>? IsPostBidRewardReady;
}
