/*
 * Reports one paid impression in three events: a detailed one for the game's own tracking,
 * Firebase's ad_impression, and one for ROI360 in AppsFlyer. Init subscribes
 * ImpressionSuccessEvent to the mediation's impression event and moves it to the main thread.
 * Missing texts are sent as empty strings, so the keys stay the same from one impression to the
 * next; only full-screen formats get additional ones.
 */
using PvkSDK.PostBidSDK;
using PvkSDK.PostBidSDK.Enums;
using ZEdidaruvo.Analytics;

namespace ZEdidaruvo.Ads;

// The revenue events of a mediation impression.
public sealed partial class IronSourceAdapter
{
    private const string MediationName = "ironSource";
    private const string Currency = "USD";

    public static void ImpressionSuccessEvent(ImpressionData? data)
    {
        AdapterExtension.Log($"ImpressionSuccessEvent impressionData = {data}");
        if (data is null)
            return;
        // The three events share this one number, so their revenue agrees. An impression without a
        // price is still reported, with 0.
        var revenue = data.Revenue ?? 0;
        FirebaseAnalytics.Track("ad_revenue_sdk", RevenueParameters(data, revenue));

        // Firebase counts this event as ad revenue by itself, so it goes there with nothing added.
        Services.Get<IFirebaseAnalytics>().LogEvent("ad_impression", new Dictionary<string, object>
        {
            ["ad_platform"] = MediationName,
            ["ad_source"] = data.AdNetwork ?? "",
            ["ad_unit_name"] = data.InstanceName ?? "",
            ["ad_format"] = data.AdFormat ?? "",
            ["currency"] = Currency,
            ["value"] = revenue,
        });
        EventLogger.TrackEventROI360Appsflyer(new()
        {
            ["country"] = data.Country ?? "",
            ["ad_type"] = data.AdFormat ?? "",
            ["ad_unit"] = data.InstanceName ?? "",
            ["placement"] = data.Placement ?? "",
        }, revenue, data.AdNetwork ?? "", Currency, MediationNetwork.IronSource);
    }

    private static Dictionary<string, object> RevenueParameters(ImpressionData data, double revenue)
    {
        // The revenue goes out in two units: 0.0125 is sent as a value of 0.0125 and as 12,500
        // micros.
        var parameters = new Dictionary<string, object>
        {
            ["mediation_type"] = MediationName,
            ["ad_format"] = data.AdFormat ?? "",
            ["ad_network"] = data.AdNetwork ?? "",
            ["country"] = data.Country ?? "",
            ["instance_name"] = data.InstanceName ?? "",
            ["instance_id"] = data.InstanceId ?? "",
            ["placement"] = data.Placement ?? "",
            ["creative_id"] = data.CreativeId ?? "",
            ["auction_id"] = data.AuctionId ?? "",
            ["ab"] = data.Ab ?? "",
            ["conversion_value"] = data.ConversionValue ?? 0,
            ["valuemicros"] = revenue * 1_000_000,
            ["value"] = revenue,
            ["currency"] = Currency,
            ["level"] = $"{GameData.GetCurrentLevelInGame()}",
            ["level_mode"] = "main",
            ["param_coin"] = GameData.GetGem(),
        };
        // A banner, or an impression with no format, stops here: the show location and the
        // post-bid value belong to full-screen ads.
        if (data.AdFormat is not (ImpressionData.InterstitialFormat or ImpressionData.RewardedFormat))
            return parameters;

        // A null or empty location leaves the key out instead of sending an empty text.
        if (AdsManager.LastLocationShowAds is { Length: > 0 } location)
            parameters["location"] = location;
        // The check above has let just two formats through, so whatever is not rewarded must be an
        // interstitial.
        PostBidPartner.AddPostBidValue(data.AdFormat == ImpressionData.RewardedFormat ? AdType.Rewarded : AdType.Interstitial, parameters);
        return parameters;
    }
}
