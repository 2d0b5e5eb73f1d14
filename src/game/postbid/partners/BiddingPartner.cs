namespace PvkSDK.PostBidSDK;

/// <summary>A partner that names its price before the show. For a format it is not listed for, it never holds up an auction.</summary>
public abstract class BiddingPartner<THandler> : HandlerPartner<THandler> where THandler : class, IAdHandler
{
    public override double GetCurrentInterPrice() => IsListed(AdType.Interstitial) ? currentInterPrice : NoBid;

    public override double GetCurrentRvPrice() => IsListed(AdType.Rewarded) ? currentRvPrice : NoBid;

    public override double GetCurrentBanPrice() => IsListed(AdType.Banner) ? currentBanPrice : NoBid;

    protected override void Refuse(AdType adType, Action<PostBidPartner?>? callback) => Answer(adType, NoBid);
}
