namespace Marrowfen.Platform;

/// <summary>A loaded mediation ad. <paramref name="Revenue"/> is in US dollars per impression.</summary>
public sealed record MediationAdInfo(double? Revenue, string? AdNetwork)
{
    public string? AdUnitId { get; init; }
    public string? AuctionId { get; init; }
    public string? InstanceId { get; init; }
    public string? CreativeId { get; init; }
}

/// <summary>A loaded ad as the mediation service's older API describes it; <paramref name="AdUnit"/> is the format's name.</summary>
public sealed record LegacyAdInfo(string? AuctionId, string? InstanceId, string? AdUnit, string? AdNetwork);

/// <summary>A mediation ad that was seen. <see cref="Revenue"/> is in US dollars.</summary>
public sealed record ImpressionData
{
    public const string BannerFormat = "banner";
    public const string InterstitialFormat = "interstitial";
    public const string RewardedFormat = "rewarded_video";

    public string? AdFormat { get; init; }
    public string? AdNetwork { get; init; }
    public string? Country { get; init; }
    public string? InstanceName { get; init; }
    public string? InstanceId { get; init; }
    public string? Placement { get; init; }
    public string? CreativeId { get; init; }
    public string? AuctionId { get; init; }
    public string? Ab { get; init; }
    public int? ConversionValue { get; init; }
    public double? Revenue { get; init; }
}
