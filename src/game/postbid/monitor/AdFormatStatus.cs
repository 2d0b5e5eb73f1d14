namespace PvkSDK.PostBidSDK;

/// <summary>Where one ad format of one bidder stands.</summary>
public sealed class AdFormatStatus(AdType adType)
{
    public AdType AdType => adType;
    public string? AdNetwork { get; set; }
    public Status AdStatus { get; set; }
    public string? AdValue { get; set; }
}

/// <summary>Where each format of one bidder stands.</summary>
public sealed class BiddingStrategyStatus
{
    /// <summary>The order in which the monitor lists the formats.</summary>
    public static readonly IReadOnlyList<AdType> Formats = [AdType.Banner, AdType.Interstitial, AdType.Rewarded];

    public Dictionary<AdType, AdFormatStatus> MediationAdFormatStatus { get; } =
        Formats.ToDictionary(format => format, format => new AdFormatStatus(format));

    public AdFormatStatus Update(AdType adType, Status status, string network, string value)
    {
        var record = MediationAdFormatStatus[adType];
        (record.AdStatus, record.AdNetwork, record.AdValue) = (status, network, value);
        return record;
    }
}
