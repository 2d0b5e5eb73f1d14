namespace Marrowfen.Sandbox;

/// <summary>A request for an ad. The floor is in US dollars per thousand impressions.</summary>
public sealed record AdRequest(AdFormat Format, string AdUnitId, double FloorCpm, double RealTime);

/// <summary>What every sample network shares: it bids varying prices, respects floors, and remembers what it was asked.</summary>
public abstract class SampleAdNetwork(SampleAds ads, string name)
{
    private const double Spread = 0.35;

    /// <summary>What its ads call their source.</summary>
    public string Name => name;

    public ReplyQueue Replies { get; } = new();

    /// <summary>Fixes a format's bid, in US dollars per thousand impressions; null is no fill.</summary>
    public Dictionary<AdFormat, double?> Cpm { get; } = [];

    public Recent<AdRequest> Requests { get; } = new();

    internal SampleAds Ads => ads;

    /// <summary>Answers in a later frame with a price of at least the floor, or with null.</summary>
    internal void Bid(AdFormat format, string adUnitId, double floorCpm, Action<double?> answer)
    {
        Requests.Add(new AdRequest(format, adUnitId, floorCpm, Time.RealTime));
        Replies.Post(() => answer(ads.HasFill && Quote(format) is { } cpm && cpm >= floorCpm ? cpm : null),
            whenOffline: () => answer(null));
    }

    internal string NewId(string kind) => $"{kind}-{ads.Chance.Next():x8}";

    private double? Quote(AdFormat format)
    {
        var usual = format switch { AdFormat.Banner => 0.8, AdFormat.Interstitial => 9, _ => 15 };
        return Cpm.GetValueOrDefault(format, Math.Round(usual * (1 + Spread * (2 * ads.Chance.NextDouble() - 1)), 2));
    }
}
