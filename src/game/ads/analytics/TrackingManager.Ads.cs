/*
 * Turns ad chances, views, completions and clicks into analytics events. Names such as
 * ADS_REWARD_SHOW go through TrackEvent, while the af_ events go to the limited backends alone.
 * Interstitial and rewarded views also raise stored counters, from which CountView sends milestone
 * events. Banner views are reported but not counted.
 */
using ZEdidaruvo.Ads;

namespace ZEdidaruvo.Analytics;

// Ad events, and the milestones of the views counted over the life of the install.
public partial class TrackingManager
{
    private const int MilestoneStep = 5;
    private const int LastMilestone = 35;

    private static readonly PrefInt interAdView = new("InterAdView");
    private static readonly PrefInt rewardAdView = new("RewardAdView");

    public virtual void TrackAdsChance(AdsType adsType)
    {
        if (adsType == AdsType.Interstitial)
            TrackEvent("ADS_INTERSTITIAL_CHANCE");
    }

    /// <summary>
    /// The reason is used for rewarded ads only and the source for interstitials only; for another
    /// type they are ignored.
    /// </summary>
    public virtual void TrackAdsShow(AdsType adsType, string? reason = null, string? source = null)
    {
        var parameters = new Dictionary<string, object>();
        if (adsType == AdsType.RewardedVideo && reason is not null)
            parameters["location"] = reason;
        if (adsType == AdsType.Interstitial && source is not null)
            parameters["source"] = source;
        TrackAdEvent(adsType, "SHOW", parameters);
        TrackAdType("af_ad_view", adsType);
        if (adsType is AdsType.Interstitial or AdsType.RewardedVideo)
            CountView(adsType);
    }

    public virtual void TrackAdsComplete(AdsType adsType, string reason) =>
        TrackAdEvent(adsType, "COMPLETE", new() { ["location"] = reason });

    public virtual void TrackAdsClick(AdsType adsType)
    {
        TrackAdEvent(adsType, "CLICK", []);
        TrackAdType("af_ad_click", adsType);
    }

    /// <summary>
    /// With first at 10, the counts that pass are 10, 15, 20, 25, 30 and 35. 12 fails on the
    /// remainder, 5 on the lower bound and 40 on the upper.
    /// </summary>
    private static bool IsMilestone(int views, int first) => views >= first && views <= LastMilestone && views % MilestoneStep == 0;

    private void TrackAdEvent(AdsType adsType, string action, Dictionary<string, object> parameters)
    {
        var format = adsType switch
        {
            AdsType.Banner => "BANNER",
            AdsType.Interstitial => "INTERSTITIAL",
            AdsType.RewardedVideo => "REWARD",
            _ => null,
        };
        // A type without a name here sends no ADS_ event, though TrackAdType still reports it.
        if (format is not null)
            TrackEvent($"ADS_{format}_{action}", parameters);
    }

    private void TrackAdType(string eventName, AdsType adsType) =>
        TrackLimitedEvent(eventName, new() { ["af_adrev_ad_type"] = $"{adsType}" });

    private void CountView(AdsType adsType)
    {
        // The view is added before the total is read, so the total includes it. With 9
        // interstitial and 5 rewarded views stored, one more interstitial gives views 10 and total
        // 15, which sends ad_view_15, ad_views_15 and ad_views_inters_10.
        var views = (adsType == AdsType.Interstitial ? interAdView : rewardAdView).Add(1);
        var total = interAdView.Get() + rewardAdView.Get();
        if (IsMilestone(total, first: 5))
            TrackEvent($"ad_view_{total}");
        // The limited backends start at 15, so totals of 5 and 10 send only the ordinary event
        // above.
        if (IsMilestone(total, first: 15))
            TrackLimitedEvent($"ad_views_{total}");
        if (adsType == AdsType.Interstitial && IsMilestone(views, first: 10))
            TrackLimitedEvent($"ad_views_inters_{views}");
    }
}
