/*
 * Builds the analytics events for a bid's request, answer and show, and the names that formats
 * carry in them. The three Track methods send to Firebase through EventLogger, under the tracking
 * name of the partner they are called on. AddPostBidValue instead extends a caller's dictionary
 * from the manager's auction state.
 */
namespace PvkSDK.PostBidSDK;

// The auction's analytics events.
public abstract partial class PostBidPartner
{
    public static string GetFormatTrackingName(AdType adsType) => adsType switch
    {
        AdType.Rewarded => "rv",
        AdType.Interstitial => "int",
        _ => "ban",
    };

    /// <summary>
    /// Unlike the short names, where anything else counts as a banner, an unlisted format is called
    /// unknown here.
    /// </summary>
    public static string GetFormatPaidAdsName(AdType adsType) => adsType switch
    {
        AdType.Rewarded => "rewarded_video",
        AdType.Interstitial => "interstitial",
        AdType.Banner => "banner",
        _ => "unknown",
    };

    /// <summary>Adds to a revenue event what the mediation's own ad would have paid.</summary>
    public static void AddPostBidValue(AdType adsType, Dictionary<string, object> parameters)
    {
        // Nothing is added before the manager has woken, for a banner, or while no mediation ad is
        // recorded.
        if (PostBidManager.I?.GetAdInfo(adsType) is not { } info)
            return;
        parameters["postbid_ad_network"] = info.AdNetwork ?? "";
        parameters["postbid_value"] = info.Revenue ?? 0;
    }

    /// <summary>
    /// The bid value is the price to beat, and bidFromPartner names whoever set it, such as the
    /// mediation.
    /// </summary>
    public void TrackSend(AdType adsType, double bidValue, string bidFromPartner) =>
        EventLogger.TrackEvent("postbid_send", new()
        {
            ["format"] = GetFormatTrackingName(adsType),
            ["partner"] = GetTrackingName(),
            ["bid_from_partner"] = bidFromPartner,
            ["bid_value"] = bidValue,
        }, EventLoggerType.Firebase);

    /// <summary>
    /// A missing reason is sent as an empty string, so the key is present on success too.
    /// </summary>
    public void TrackResponse(AdType adsType, bool success, double bidValue, double bidResponse, string bidFromPartner, string? reason) =>
        EventLogger.TrackEvent("postbid_response", new()
        {
            ["format"] = GetFormatTrackingName(adsType),
            ["result"] = success ? "success" : "fail",
            ["partner"] = GetTrackingName(),
            ["bid_response"] = bidResponse,
            ["bid_from_partner"] = bidFromPartner,
            ["bid_value"] = bidValue,
            ["reason"] = reason ?? "",
        }, EventLoggerType.Firebase);

    public void TrackShown(AdType adsType, double bidValue, double winBidValue, string bidFromPartner) =>
        EventLogger.TrackEvent("postbid_shown", new()
        {
            ["format"] = GetFormatTrackingName(adsType),
            ["partner"] = GetTrackingName(),
            ["win_bid_value"] = winBidValue,
            ["bid_from_partner"] = bidFromPartner,
            ["bid_value"] = bidValue,
        }, EventLoggerType.Firebase);
}
