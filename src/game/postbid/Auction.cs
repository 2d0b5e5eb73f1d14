namespace PvkSDK.PostBidSDK;

/// <summary>Where one format's auction stands. Answers are not tied to a round: a late one counts in the current round.</summary>
internal sealed class Auction(AdType adType)
{
    public AdType AdType => adType;

    public double MediationPrice { get; set; }

    public PostBidPartner? HighestPartner { get; set; }

    /// <summary>The mediation ad that a post-bid ad has to beat when it comes to a show.</summary>
    public MediationAdInfo? AdInfo { get; set; }

    /// <summary>The mediation ad that the last post-bid ad was shown in place of.</summary>
    public MediationAdInfo? DisplacedAdInfo { get; set; }

    public double HighestPrice => HighestPartner?.GetCurrentPrice(adType) ?? PostBidPartner.NoBid;

    public PostBidPartner? Winner => HighestPrice > 0 ? HighestPartner : null;

    /// <summary>The first answer always takes the lead, and an equal price does not take it away.</summary>
    public void Record(PostBidPartner answering)
    {
        if (HighestPartner is null || answering.GetCurrentPrice(adType) > HighestPrice)
            HighestPartner = answering;
    }
}
