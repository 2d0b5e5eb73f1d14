namespace PvkSDK.PostBidSDK;

/// <summary>
/// A bidder in the post-bid auction. It answers through its current price per format: above 0 it holds an ad at that price,
/// in US dollars per impression; otherwise the price is <see cref="Pending"/> or <see cref="NoBid"/>.
/// </summary>
public abstract partial class PostBidPartner : Component
{
    public const double Pending = 0;
    public const double NoBid = -1;

    /// <summary>The source of a price to beat that is the mediation's own.</summary>
    public const string FromMediation = "mediation";

    public Action<PostBidPartner>? bidInterReturnedCallback;
    public Action<PostBidPartner>? bidRvReturnedCallback;
    public Action<PostBidPartner>? bidBanReturnedCallback;

    protected double currentInterPrice;
    protected double currentRvPrice;
    protected double currentBanPrice;

    public virtual void Init() { }

    public virtual double GetCurrentInterPrice() => currentInterPrice;

    public virtual double GetCurrentRvPrice() => currentRvPrice;

    public virtual double GetCurrentBanPrice() => currentBanPrice;

    public virtual string GetTrackingName() => "";

    public virtual bool CheckCanUsePostBid(AdType adType) => false;

    public virtual void ClearRequestRewardedAds() { }

    /// <inheritdoc cref="IAdHandler.RequestAds"/>
    public virtual void RequestRewardedAds(double bidValue, bool modifyBid, string partner) { }

    public virtual bool IsRewardedAdsAvailable() => false;

    public virtual bool ShowRewardedAds(Action<bool>? callback, string reason) => false;

    public virtual void ClearRequestInterstitialAds() { }

    /// <inheritdoc cref="IAdHandler.RequestAds"/>
    public virtual void RequestInterstitialAds(double bidValue, bool modifyBid, string partner) { }

    public virtual bool IsInterstitialAvailable() => false;

    public virtual bool ShowInterstitialAds(Action<bool>? callback, string reason) => false;

    /// <inheritdoc cref="IAdHandler.RequestAds"/>
    public virtual void RequestBannerAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner) { }

    public virtual bool ShowBannerAds() => false;

    public virtual bool HideBannerAds() => false;

    public virtual void SetUID2(string uid) => Utilities.Log($"{GetType().Name} UID2 not supported");

    public void SetCurrentPrice(AdType adType, float price)
    {
        switch (adType)
        {
            case AdType.Interstitial: currentInterPrice = price; break;
            case AdType.Rewarded: currentRvPrice = price; break;
            case AdType.Banner: currentBanPrice = price; break;
        }
    }

    internal double GetCurrentPrice(AdType adType) => adType switch
    {
        AdType.Interstitial => GetCurrentInterPrice(),
        AdType.Rewarded => GetCurrentRvPrice(),
        _ => GetCurrentBanPrice(),
    };

    internal bool IsAvailable(AdType fullScreen) => fullScreen == AdType.Rewarded ? IsRewardedAdsAvailable() : IsInterstitialAvailable();

    internal void ClearRequest(AdType fullScreen)
    {
        if (fullScreen == AdType.Rewarded)
            ClearRequestRewardedAds();
        else
            ClearRequestInterstitialAds();
    }

    internal void Request(AdType fullScreen, double bidValue, bool modifyBid, string partner)
    {
        if (fullScreen == AdType.Rewarded)
            RequestRewardedAds(bidValue, modifyBid, partner);
        else
            RequestInterstitialAds(bidValue, modifyBid, partner);
    }

    internal void MarkPending(AdType adType) => SetCurrentPrice(adType, (float)Pending);

    /// <summary>Gives the manager a finished answer. A price of 0 would read as pending and hold the auction, so it is no bid.</summary>
    internal void Answer(AdType adType, double price)
    {
        SetCurrentPrice(adType, (float)((float)price > 0 ? price : NoBid));
        var bidReturned = adType switch
        {
            AdType.Interstitial => bidInterReturnedCallback,
            AdType.Rewarded => bidRvReturnedCallback,
            _ => bidBanReturnedCallback,
        };
        bidReturned?.Invoke(this);
    }
}
