namespace PvkSDK.Tracking.AdInfo;

/// <summary>A partner's ad, as the lifecycle events describe it. The exact type picks the strategy that builds their parameters.</summary>
public class BaseAdInfo
{
    public string? CreativeId { get; init; }
    public string? AuctionId { get; init; }
    public string? InstanceId { get; init; }
    public string? AdFormat { get; init; }
    public string? AdNetwork { get; init; }
}

public sealed class AdmobAdInfo : BaseAdInfo;

public sealed class BidMachineAdInfo : BaseAdInfo;

public sealed class KnorexAdInfo : BaseAdInfo;
