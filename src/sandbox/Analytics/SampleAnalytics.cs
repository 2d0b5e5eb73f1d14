namespace Marrowfen.Sandbox;

/// <summary>An analytics event, and the backend that it was sent to.</summary>
public sealed record AnalyticsEvent(string Backend, string Name, IReadOnlyDictionary<string, object> Parameters)
{
    public const string Firebase = "firebase";
    public const string AppsFlyer = "appsflyer";

    public override string ToString() => string.Join(' ', [Backend, Name, .. Parameters.Select(entry => $"{entry.Key}={entry.Value}")]);
}

/// <summary>Both analytics backends, as one local record. Like the real ones, they take events offline too.</summary>
public sealed class SampleAnalytics : IFirebaseAnalytics, IAppsFlyer
{
    /// <summary>The name under which AppsFlyer's ad revenue is recorded.</summary>
    public const string AdRevenueEvent = "af_ad_revenue";

    public ReplyQueue Replies { get; } = new();

    /// <summary>The latest events, as many as about thirty levels send: the stand-in is part of a player's game too.</summary>
    public Recent<AnalyticsEvent> Events { get; } = new(500);

    public Dictionary<string, string> UserProperties { get; } = [];

    public string? UserId { get; private set; }

    public bool IsCollecting { get; private set; } = true;

    public bool IsInitialized { get; private set; }

    public string? Id => IsInitialized ? $"sample-{Device.Id[..12]}" : null;

    public IEnumerable<AnalyticsEvent> Named(string name) => Events.Where(sent => sent.Name == name);

    public void SetUserId(string userId) => UserId = userId;

    public void SetUserProperty(string name, string value) => UserProperties[name] = value;

    public void SetCollectionEnabled(bool enabled) => IsCollecting = enabled;

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (IsCollecting)
            Events.Add(new AnalyticsEvent(AnalyticsEvent.Firebase, name, parameters.ToDictionary()));
    }

    public Task<string> GetAppInstanceIdAsync() => Replies.Answer(() => $"instance-{Device.Id[^12..]}");

    public void SetDebug(bool enabled) { }

    public void SetHost(string prefix, string domain) { }

    public void Initialize(string devKey) => IsInitialized = devKey.Length > 0;

    public void Start() { }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Events.Add(
            new AnalyticsEvent(AnalyticsEvent.AppsFlyer, name, values.ToDictionary(entry => entry.Key, object (entry) => entry.Value)));

    public void LogAdRevenue(AdRevenue revenue, IReadOnlyDictionary<string, string> additionalParameters) =>
        SendEvent(AdRevenueEvent, new Dictionary<string, string>(additionalParameters)
        {
            ["monetization_network"] = revenue.MonetizationNetwork,
            ["mediation_network"] = $"{revenue.MediationNetwork}",
            ["currency"] = revenue.Currency,
            ["revenue"] = $"{revenue.Revenue}",
        });
}
