/*
 * Passes each event to lists of IAnalytic backends, one list for ordinary events and one for
 * limited ones. Start fills them through InitTracking, AppsFlyer first so that its id is known for
 * ordinary events, then Firebase, which may become ready later. An ordinary event whose name is in
 * LimitedEventList goes to both lists. Until InitTracking has run the lists are empty, and events
 * reach no backend.
 */
using ZEdidaruvo.Ads;

namespace ZEdidaruvo.Analytics;

/// <summary>The analytics facade: ordinary events go to Firebase, limited ones to AppsFlyer.</summary>
public partial class TrackingManager : SingletonMono<TrackingManager>
{
    /// <summary>
    /// Static, so the names can be set before the component exists. Setting them replaces the whole
    /// map.
    /// </summary>
    private static Dictionary<string, bool> LimitedEventList = [];

    private readonly List<IAnalytic> Analytics = [];
    private readonly List<IAnalytic> LimitedAnalytics = [];

    public string? AppsflyerID { get; private set; }

    protected virtual string AppflyerKey => AdAccounts.Current.AppsFlyer.DevKey;

    protected virtual string AppflyerAppId => AdAccounts.Current.AppsFlyer.StoreId;

    /// <summary>Names the ordinary events that go to the limited backends as well.</summary>
    public static void SetLimitedEventList(Dictionary<string, bool> names) => LimitedEventList = names;

    public void TrackEvent(string eventName) => TrackEvent(eventName, []);

    public void TrackEvent(string eventName, string key, object value) => TrackEvent(eventName, new() { [key] = value });

    /// <summary>Puts "appsflyer_id" into the caller's map when it is known.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        // Comes before the id is added below, so the limited backends get the map without
        // "appsflyer_id" unless the caller had put it there.
        if (LimitedEventList.ContainsKey(eventName))
            TrackLimitedEvent(eventName, parameters);
        if (!string.IsNullOrEmpty(AppsflyerID))
            parameters["appsflyer_id"] = AppsflyerID;
        Analytics.ForEach(backend => backend.TrackEvent(eventName, parameters));
    }

    public void TrackLimitedEvent(string eventName) => TrackLimitedEvent(eventName, []);

    public void TrackLimitedEvent(string eventName, Dictionary<string, object> parameters) =>
        LimitedAnalytics.ForEach(backend => backend.TrackEvent(eventName, parameters));

    protected override void Start()
    {
        InitTracking();
        Scene.Keep(this);
        // The lookup runs as a coroutine on this component, which has just been kept across scene
        // loads. A "login" event sent during InitTracking therefore goes out before this request
        // for the address.
        IPDetector.Instance.RequestIP(this);
    }

    protected override void OnAppPause(bool paused) => Analytics.ForEach(backend => backend.ApplicationOnPause(paused));

    protected virtual void InitTracking()
    {
        var appsFlyer = new AppsFlyerAnalytics();
        LimitedAnalytics.Add(appsFlyer);
        // The order matters: Init reads the dev key from the first argument and the store id from
        // the second.
        appsFlyer.Init(AppflyerKey, AppflyerAppId);
        // Read after Init, because UDID is null until Init has raised InitSuccess.
        AppsflyerID = appsFlyer.UDID;

        var firebase = new FirebaseAnalytics();
        Analytics.Add(firebase);
        firebase.Init();
    }
}
