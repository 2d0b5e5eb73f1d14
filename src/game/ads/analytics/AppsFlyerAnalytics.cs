using ZEdidaruvo.Ads;

namespace ZEdidaruvo.Analytics;

/// <summary>Delivers events to AppsFlyer, with every value as text.</summary>
public sealed class AppsFlyerAnalytics : IAnalytic
{
    public bool InitSuccess { get; set; }

    public string? UDID => InitSuccess ? Service.Id : null;

    private static IAppsFlyer Service => Services.Get<IAppsFlyer>();

    /// <summary>Takes the dev key, which is never logged, and the app's store id.</summary>
    public void Init(params string[] args)
    {
        Service.SetDebug(false);
        Service.SetHost("", AdAccounts.Current.AppsFlyer.Domain);
        Log.Info($"appId {args[1]}");
        Service.Initialize(args[0]);
        Service.Start();
        Log.Info("Appsflyer - Initialized");
        InitSuccess = true;
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters) =>
        Service.SendEvent(eventName, parameters.ToDictionary(entry => entry.Key, entry => $"{entry.Value}"));
}
