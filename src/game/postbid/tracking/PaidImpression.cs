/*
 * Describes one paid ad and reports its revenue to Firebase, AppsFlyer and Adjust. The creator
 * fills in the properties, adds any ImpressionExtras and then calls Send. One call makes five
 * reports: two Firebase revenue events with the same parameters, "ad_impression", and one each for
 * AppsFlyer and Adjust. Call it once per impression, since each call reports the revenue again.
 */
using PvkSDK.PostBidSDK.Enums;
using PvkSDK.PostBidSDK.Listener;

namespace PvkSDK.PostBidSDK;

/// <summary>A partner's ad that was paid for, and the revenue events that tell every analytics backend of it.</summary>
internal sealed record PaidImpression(PostBidPartner Partner, AdType AdType, string Network, double Revenue, string Currency = "USD")
{
    /// <summary>
    /// Counts as 0 while the game has set no hook.
    /// </summary>
    public static int Coins => PostBidListener.Analytics.GetInGameCurrencyAmount?.Invoke() ?? 0;

    /// <summary>
    /// Goes to AppsFlyer only; "ad_impression" and Adjust do not use it.
    /// </summary>
    public required string AppsflyerNetwork { get; init; }

    public required MediationNetwork MediationNetwork { get; init; }

    /// <summary>
    /// When null, it is left out for AppsFlyer but sent as an empty text to Firebase and Adjust.
    /// </summary>
    public string? AdUnit { get; init; }

    /// <summary>The partner's own additions to "ad_impression".</summary>
    public Dictionary<string, object> ImpressionExtras { get; } = [];

    private string Format => PostBidPartner.GetFormatPaidAdsName(AdType);

    /// <summary><paramref name="details"/> are the partner's own parameters of the two revenue events.</summary>
    public void Send(Dictionary<string, object> details, string location)
    {
        // An exception in one step keeps the later ones from running, so bad details here would
        // also cost the AppsFlyer and Adjust reports.
        SendRevenue(details, location);
        SendImpression();
        SendToAppsflyer();
        EventLogger.TrackEventAdRevenueAdjust(Revenue, Partner.GetTrackingName(), "USD", Format, AdUnit ?? "");
    }

    private void SendRevenue(Dictionary<string, object> details, string location)
    {
        var head = new Dictionary<string, object> { ["mediation_type"] = Partner.GetTrackingName(), ["ad_format"] = Format };
        // Builds a new dictionary and leaves the caller's alone. A repeated key throws, so the
        // details must not hold "mediation_type" or "ad_format".
        var parameters = head.Concat(details).ToDictionary();
        // Banners carry no location from here; for other formats it overwrites a "location" among
        // the details.
        if (AdType != AdType.Banner)
            parameters["location"] = location;
        // Must come before both events, as they share these parameters.
        PostBidPartner.AddPostBidValue(AdType, parameters);
        EventLogger.TrackEvent("ad_revenue_sdk", parameters, EventLoggerType.Firebase);
        EventLogger.TrackEvent("ad_revenue_addition_2", parameters, EventLoggerType.Firebase);
    }

    private void SendImpression()
    {
        var parameters = new Dictionary<string, object>
        {
            ["ad_platform"] = Partner.GetTrackingName(),
            ["ad_source"] = Network,
            ["ad_unit_name"] = AdUnit ?? "",
            ["ad_format"] = Format,
            ["currency"] = Currency,
            ["value"] = Revenue,
        };
        // The extras must not repeat one of the six keys above: a second "value", for example,
        // would throw.
        EventLogger.TrackEvent("ad_impression", parameters.Concat(ImpressionExtras).ToDictionary(), EventLoggerType.Firebase);
    }

    private void SendToAppsflyer()
    {
        var parameters = new Dictionary<string, string>();
        if (AdUnit is not null)
            parameters["ad_unit"] = AdUnit;
        parameters["ad_type"] = Format;
        // The pattern skips the country if the hook is unset or returns null or an empty text.
        if (PostBidListener.Analytics.GetCountryCode?.Invoke() is { Length: > 0 } country)
            parameters["country"] = country;
        parameters["af_quantity"] = "1";
        EventLogger.TrackEventROI360Appsflyer(parameters, Revenue, AppsflyerNetwork, Currency, MediationNetwork);
    }
}
