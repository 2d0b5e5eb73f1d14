/*
 * Holds the account settings read from ad-accounts.json as a tree of records. Current loads them
 * on first use and then hands out the same object, so the installer, the analytics and the address
 * lookup work from one set of values.
 */
using PvkSDK.UID2;
using ZEdidaruvo.HelpShift;

namespace ZEdidaruvo.Ads;

/// <summary>The ids, keys and hosts of the app's accounts with the ad, analytics and support services.</summary>
public sealed record AdAccounts(
    IronSourceAdapterConfig Mediation,
    AdAccounts.MediationUnits AdUnits,
    AdAccounts.AmazonAccount Amazon,
    AdAccounts.AppsFlyerAccount AppsFlyer,
    AdAccounts.IpLookupAccount IpLookup,
    UID2TokenSettings Uid2,
    string TradPlusAppId,
    HelpShiftAppConfig? Support)
{
    /// <summary>
    /// The result is kept in the property's own backing field. A load that throws stores nothing,
    /// so the next read tries again.
    /// </summary>
    public static AdAccounts Current => field ??= ShippedText.Load<AdAccounts>("ad-accounts.json");

    public sealed record MediationUnits(string Banner, string Interstitial, string Rewarded);

    public sealed record AmazonAccount(string AppId, string BannerSlotId, string InterstitialVideoSlotId, string RewardedVideoSlotId);

    public sealed record AppsFlyerAccount(string DevKey, string StoreId, string Domain);

    public sealed record IpLookupAccount(string Host, string ApiKey);
}
