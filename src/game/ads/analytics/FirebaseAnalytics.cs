/*
 * Sends events to Firebase, either as a backend of TrackingManager or through the static Track
 * methods, which need no instance. Init hands its set-up to FirebaseInstance, which runs it at
 * once or holds it until Firebase comes up. Track tests readiness for itself on each call and does
 * not consult InitSuccess.
 */
using ZEdidaruvo.FirebaseService;

namespace ZEdidaruvo.Analytics;

/// <summary>Delivers events to Firebase Analytics. Those sent before Firebase is ready are dropped.</summary>
public sealed class FirebaseAnalytics : IAnalytic
{
    /// <summary>
    /// Can still be false when Init returns, since only the set-up callback raises it.
    /// </summary>
    public bool InitSuccess { get; set; }

    private static IFirebaseAnalytics Service => Services.Get<IFirebaseAnalytics>();

    public static void Track(string eventName) => Track(eventName, []);

    /// <summary>Puts "ip" into the caller's map when the address is known.</summary>
    public static void Track(string eventName, Dictionary<string, object> parameters)
    {
        if (!FirebaseInstance.HasInstance)
            return;
        if (IPDetector.Instance.GetIPAddress() is { Length: > 0 } address)
            parameters["ip"] = address;
        // Converts into a new map, so the caller's values keep their own types.
        Service.LogEvent(eventName, parameters.ToDictionary(entry => entry.Key, entry => ToParameter(entry.Value)));
    }

    public void Init(params string[] args)
    {
        var udid = Utility.GetUDID();
        FirebaseInstance.CheckAndTryInit(() =>
        {
            // The user id and the collection switch are set before "login", so that event is
            // already sent under them.
            Service.SetUserId(udid);
            Service.SetCollectionEnabled(true);
            Track("login");
            InitSuccess = true;
        });
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters) => Track(eventName, parameters);

    /// <summary>
    /// Whole numbers become long and fractions double; the rest becomes text. So 3 goes out as 3L,
    /// 0.5f as 0.5, true as "True" and null as an empty string.
    /// </summary>
    private static object ToParameter(object? value) => value switch
    {
        float or double or decimal => Convert.ToDouble(value),
        int or long => Convert.ToInt64(value),
        _ => $"{value}",
    };
}
