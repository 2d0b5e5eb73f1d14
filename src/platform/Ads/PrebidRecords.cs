namespace Marrowfen.Platform;

/// <summary>One winning bid of a prebid auction.</summary>
public sealed record PrebidBid(string? BidId, string? DemandSource, string? AdDomain, string? CreativeId, double PriceCpm)
{
    public double PriceValue => PriceCpm / 1000;
}

/// <summary>A prebid auction as the plug-in reports it, and the values derived from that report.</summary>
public sealed record PrebidAuctionResult(double? ReportedPriceCpm, double? TotalBidPriceCpm = null)
{
    public string? AuctionId { get; init; }
    public string? ReportedBidId { get; init; }
    public string? ReportedDemandSource { get; init; }
    public IReadOnlyList<PrebidBid> WinningBids { get; init; } = [];

    public double Price => ReportedPriceCpm ?? 0;
    public double PriceCpm => TotalBidPriceCpm is >= 0 and var total ? total : Price;

    /// <summary>In US dollars per impression.</summary>
    public double PriceValue => PriceCpm / 1000;

    public string? BidId => WinningBids is [var first, ..] ? first.BidId : ReportedBidId;
    public string? DemandSource => WinningBids is [var first, ..] ? first.DemandSource : ReportedDemandSource;
    public string? CreativeId => WinningBids is [var first, ..] ? first.CreativeId : "";
}

/// <summary>A prebid ad that reached the screen.</summary>
public sealed record PrebidAdInfo(PrebidAuctionResult Auction, IReadOnlyList<string> DisplayedBidIds, double? TotalAdRevenueCpm = null)
{
    public IEnumerable<PrebidBid> DisplayedBids => Auction.WinningBids.Where(bid => DisplayedBidIds.Contains(bid.BidId));

    public double RevenueCpm => TotalAdRevenueCpm is >= 0 and var total ? total : Auction.PriceCpm;
}
