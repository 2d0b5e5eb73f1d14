namespace PvkSDK.PostBidSDK;

/// <summary>How the banner is refreshed; the remote configuration overwrites both values.</summary>
public static class BannerConfig
{
    public const bool DefaultBannerManualEnable = false;
    public const int DefaultBannerManualRefreshRate = 15;

    public static bool BannerManualEnable = DefaultBannerManualEnable;

    /// <summary>In seconds.</summary>
    public static int BannerManualRefreshRate = DefaultBannerManualRefreshRate;
}
