namespace ZEdidaruvo.Ads;

/// <summary>The settings that every mediation adapter has.</summary>
public class BaseAdapterConfig
{
    /// <summary>Seconds before the first automatic banner request.</summary>
    public float AdsFirstDelayTime = 10;
    public float AdsRequestInterval = 30;
}

public sealed class IronSourceAdapterConfig : BaseAdapterConfig
{
    public PlatformConfig Android = new();
    public PlatformConfig iOS = new();

    public PlatformConfig Platform => Android;

    /// <param name="AppId">The mediation app key.</param>
    public sealed record PlatformConfig(string AppId = "");
}

public sealed class AdmobAdapterConfig : BaseAdapterConfig
{
    public PlatformConfig Android = new();
    public PlatformConfig iOS = new();

    public PlatformConfig Platform => Android;

    public sealed record PlatformConfig(string AppId = "", string BannerlId = "", string InterstitialId = "", string RewardedVideoId = "");
}
