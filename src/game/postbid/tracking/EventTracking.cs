using PvkSDK.PostBidSDK;

namespace PvkSDK.Tracking;

/// <summary>The events of an ad's life on screen. Without an ad info, or a strategy for its type, nothing is sent.</summary>
public static class EventTracking
{
    public static void GetParameters<T>(T adInfo, out Dictionary<string, object>? parameters) =>
        AdParameterStrategyResolver.TryCreateParameters(adInfo, out parameters);

    public static void TrackEventAdStart<T>(T adInfo) => Track("ad_start", adInfo);

    public static void TrackEventAdEnd<T>(T adInfo) => Track("ad_end", adInfo);

    public static void TrackEventAdClick<T>(T adInfo) => Track("user_ad_click", adInfo);

    private static void Track<T>(string eventName, T adInfo)
    {
        GetParameters(adInfo, out var parameters);
        if (parameters is not null)
            EventLogger.TrackEvent(eventName, parameters, EventLoggerType.Firebase);
    }
}
