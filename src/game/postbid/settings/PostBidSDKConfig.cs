/*
 * Carries the ids for the post-bid partners, with one settings object for each partner. Values are
 * given in object initializers and start as empty texts or arrays, so an id left out reads as
 * empty and not as null. For BidMachine and Knorex, the names without a platform prefix return the
 * Android ids.
 */
namespace PvkSDK.PostBidSDK;

/// <summary>The app's accounts with the post-bid partners.</summary>
public sealed class PostBidSDKConfig
{
    /// <summary>
    /// An initializer that leaves a partner out still gets an object with empty ids, so its
    /// properties can be read without a null check.
    /// </summary>
    public AdmobDynamicFloorSetting AdmobDynamicFloorSetting { get; init; } = new();
    public BidMachineDirectSetting BidMachineDirectSetting { get; init; } = new();
    public KnorexPrebidSetting KnorexPrebidSetting { get; init; } = new();
}

/// <summary>
/// Has no members, so code that holds this type must cast to the partner's own type to reach an id.
/// </summary>
public abstract class BasePartnerSetting;

/// <summary>
/// Each format takes a list of ids. Their order matters for interstitials: a rotate step of 0 or
/// less keeps to the first id.
/// </summary>
public sealed class AdmobDynamicFloorSetting : BasePartnerSetting
{
    public string[] AndroidInterstitialIds { get; init; } = [];
    public string[] AndroidRewardedIds { get; init; } = [];
    public string[] AndroidBannerIds { get; init; } = [];
    public string[] IOSInterstitialIds { get; init; } = [];
    public string[] IOSRewardedIds { get; init; } = [];
    public string[] IOSBannerIds { get; init; } = [];
    public string[] TestDeviceIds { get; init; } = [];
}

public sealed class BidMachineDirectSetting : BasePartnerSetting
{
    public string SellerId { get; init; } = "";
    public string AndroidBannerPlacementId { get; init; } = "";
    public string AndroidInterstitialPlacementId { get; init; } = "";
    public string AndroidRewardedPlacementId { get; init; } = "";
    public string IOSBannerPlacementId { get; init; } = "";
    public string IOSInterstitialPlacementId { get; init; } = "";
    public string IOSRewardedPlacementId { get; init; } = "";

    /// <summary>
    /// Worked out at each read, so there is no second copy to keep in step with the Android id.
    /// </summary>
    public string BannerPlacementId => AndroidBannerPlacementId;
    public string InterstitialPlacementId => AndroidInterstitialPlacementId;
    public string RewardedPlacementId => AndroidRewardedPlacementId;
}

public sealed class KnorexPrebidSetting : BasePartnerSetting
{
    public string ServerHost { get; init; } = "";
    public string AndroidAccountId { get; init; } = "";
    public string AndroidBannerAdUnitId { get; init; } = "";
    public string AndroidInterstitialAdUnitId { get; init; } = "";
    public string AndroidRewardedAdUnitId { get; init; } = "";
    public string IOSAccountId { get; init; } = "";
    public string IOSBannerAdUnitId { get; init; } = "";
    public string IOSInterstitialAdUnitId { get; init; } = "";
    public string IOSRewardedAdUnitId { get; init; } = "";
    /// <summary>
    /// Stands beside ServerHost without replacing it: this class makes no choice between the two
    /// hosts.
    /// </summary>
    public string TestServerHost { get; init; } = "";
    public string TestDeviceId { get; init; } = "";

    /// <summary>
    /// Follows the same rule as the BidMachine placements, and covers the account as well as the ad
    /// units.
    /// </summary>
    public string AccountId => AndroidAccountId;
    public string BannerAdUnitId => AndroidBannerAdUnitId;
    public string InterstitialAdUnitId => AndroidInterstitialAdUnitId;
    public string RewardedAdUnitId => AndroidRewardedAdUnitId;
}
