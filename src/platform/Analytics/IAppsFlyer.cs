namespace Marrowfen.Platform;

/// <summary>The attribution backend: it gets the few events that campaigns are measured by, and all ad revenue.</summary>
public interface IAppsFlyer
{
    bool IsInitialized { get; }

    /// <summary>The id of this install, once initialised.</summary>
    string? Id { get; }

    void SetDebug(bool enabled);

    void SetHost(string prefix, string domain);

    void Initialize(string devKey);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void LogAdRevenue(AdRevenue revenue, IReadOnlyDictionary<string, string> additionalParameters);
}

/// <summary>What one impression earned. <paramref name="MediationNetwork"/> is in the backend's own numbering.</summary>
public sealed record AdRevenue(string MonetizationNetwork, int MediationNetwork, string Currency, double Revenue);
