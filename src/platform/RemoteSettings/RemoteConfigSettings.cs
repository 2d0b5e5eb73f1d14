namespace Marrowfen.Platform;

/// <summary>How remote settings are fetched. Zero means no time-out, and no pause between two fetches.</summary>
public sealed record RemoteConfigSettings(TimeSpan FetchTimeout, TimeSpan MinimumFetchInterval);
