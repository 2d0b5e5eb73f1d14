/*
 * Passes events on to the delegates that the game sets in PostBidListener.Analytics. The loggers
 * keep no state and look their delegate up at each call, so a hook set later takes effect at once,
 * and an event sent while it is unset is dropped. AppsFlyer and Adjust each have a further method
 * for revenue, which goes to a separate delegate.
 */
using PvkSDK.PostBidSDK.Enums;
using static PvkSDK.PostBidSDK.Listener.PostBidListener.Analytics;

namespace PvkSDK.PostBidSDK;

/// <summary>Hands events to the game's hook for one analytics backend.</summary>
public interface IEventLogger
{
    /// <summary>
    /// Sends a new empty dictionary, so the hook does not receive null. As a default interface
    /// method it can be called only through IEventLogger, not through a variable of a logger's
    /// class.
    /// </summary>
    void LogEvent(string eventName) => LogEvent(eventName, []);

    void LogEvent(string eventName, Dictionary<string, object> parameters);

    /// <summary>For a logger that echoes its events to the log; none of the three does.</summary>
    void PrintEvent(string eventName, Dictionary<string, object> parameters) { }
}

public sealed class FirebaseEventLogger : IEventLogger
{
    public void LogEvent(string eventName, Dictionary<string, object> parameters) => Firebase.OnTriggerEvent?.Invoke(eventName, parameters);
}

public sealed class AppsflyerEventLogger : IEventLogger
{
    public void LogEvent(string eventName, Dictionary<string, object> parameters) =>
        Appsflyer.OnTriggerEvent?.Invoke(eventName, parameters);

    public void LogEventROI360(
        Dictionary<string, string>? parameters, double revenue, string adNetwork, string currencyCode, MediationNetwork mediationNetwork)
    {
        // Null parameters suppress the revenue event altogether, whereas an empty dictionary lets
        // it go out.
        if (parameters is not null)
            Appsflyer.OnTriggerEventROI360?.Invoke(adNetwork, mediationNetwork, revenue, currencyCode, parameters);
    }
}

public sealed class AdjustEventLogger : IEventLogger
{
    public void LogEvent(string eventName, Dictionary<string, object> parameters) => Adjust.OnTriggerEvent?.Invoke(eventName, parameters);

    public void LogEventAdRevenue(
        string source, double revenue, string adNetwork, string adFormat, string currencyCode, string adPlacement) =>
        Adjust.OnTriggerEventAdRevenue?.Invoke(source, revenue, adNetwork, adFormat, currencyCode, adPlacement);
}
