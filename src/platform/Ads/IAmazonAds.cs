namespace Marrowfen.Platform;

/// <summary>Amazon's pre-bid service, whose bids compete inside the mediation auction.</summary>
public interface IAmazonAds
{
    void Initialize(string appId, AmazonAdsOptions options);

    /// <summary>Answers on any thread with the bid, as mediation network data, or null. A disposed request does not answer.</summary>
    IDisposable RequestBid(AdFormat format, AdSize size, string slotId, Action<string?> answer);
}

public sealed record AmazonAdsOptions(bool UseGeoLocation, string MraidPolicy, string AdNetworkInfo, IReadOnlyList<string> MraidVersions);
