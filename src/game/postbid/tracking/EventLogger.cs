/*
 * Routes each event to the loggers of the backends the caller names. Init builds the table of
 * loggers, and every send looks its logger up there. Plain events go through the IEventLogger
 * interface, while the two revenue methods cast to the AppsFlyer or Adjust logger, whose extra
 * methods the interface lacks.
 */
using PvkSDK.PostBidSDK.Enums;

namespace PvkSDK.PostBidSDK;

/// <summary>The way out for every analytics event of the post-bid SDK. Events sent before <see cref="Init"/> are dropped.</summary>
public static class EventLogger
{
    private static Dictionary<EventLoggerType, IEventLogger>? _eventLoggers;

    /// <summary>
    /// A repeated call keeps the existing loggers.
    /// </summary>
    public static void Init() => _eventLoggers ??= new()
    {
        [EventLoggerType.Firebase] = new FirebaseEventLogger(),
        [EventLoggerType.Appsflyer] = new AppsflyerEventLogger(),
        [EventLoggerType.Adjust] = new AdjustEventLogger(),
    };

    public static void TrackEvent(string eventName, Dictionary<string, object>? parameters, params EventLoggerType[] services)
    {
        // All services receive the same dictionary instance, so a hook that changes it changes
        // what the next one sees.
        foreach (var service in services)
        {
            if (parameters is null)
                Logger(service)?.LogEvent(eventName);
            else
                Logger(service)?.LogEvent(eventName, parameters);
        }
    }

    public static void TrackEventROI360Appsflyer(
        Dictionary<string, string>? parameters, double revenue, string adNetwork, string currencyCode, MediationNetwork mediationNetwork) =>
        (Logger(EventLoggerType.Appsflyer) as AppsflyerEventLogger)
            ?.LogEventROI360(parameters, revenue, adNetwork, currencyCode, mediationNetwork);

    /// <summary>
    /// The logger takes the format before the currency, the reverse of this method. All are
    /// strings, so the compiler would not notice a swap.
    /// </summary>
    public static void TrackEventAdRevenueAdjust(
        double revenue, string adNetwork, string currencyCode, string adFormat, string adPlacement) =>
        (Logger(EventLoggerType.Adjust) as AdjustEventLogger)
            ?.LogEventAdRevenue("postbid_sdk", revenue, adNetwork, adFormat, currencyCode, adPlacement);

    private static IEventLogger? Logger(EventLoggerType type) => _eventLoggers?.GetValueOrDefault(type);
}
