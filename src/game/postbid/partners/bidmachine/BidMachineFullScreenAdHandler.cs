/*
 * Auctions, loads and shows the exchange's interstitial or rewarded ad, with the subclasses
 * supplying placement, timeout and listeners. RequestAds destroys the old ad, creates a new one,
 * attaches the listeners and loads it. The listeners then call the On methods, which answer the
 * owner and send tracking. The result stored by OnAuctionSucceeded feeds the events for
 * impression, click and close.
 */
using PvkSDK.Tracking;
using PvkSDK.Tracking.AdInfo;

namespace PvkSDK.PostBidSDK;

/// <summary>Auctions and shows the exchange's interstitial or rewarded ad. Each request replaces the ad of the one before.</summary>
public abstract class BidMachineFullScreenAdHandler(BidMachineDirect owner, AdType adType, int loadingTimeOutMs)
    : FullScreenAdHandler<IExchangeFullScreenAd>(owner, adType), IBidMachineAdHandler
{
    /// <summary>
    /// Kept only so that DestroyAd can silence them; the subscriptions are made when ListenTo
    /// constructs them.
    /// </summary>
    private ExchangeListener[] _listeners = [];
    private ExchangeAuctionResult? _auctionResult;

    public BidMachineDirect BidMachineDirect => owner;

    protected abstract string PlacementId { get; }

    /// <summary>
    /// Built from the stored result at each read, and null as long as there is none.
    /// </summary>
    private BidMachineAdInfo? AdInfo => _auctionResult is null ? null : new()
    {
        CreativeId = _auctionResult.CreativeId,
        AdFormat = PostBidPartner.GetFormatPaidAdsName(AdType),
        AdNetwork = _auctionResult.DemandSource,
    };

    public ExchangeAuctionResult? GetActionResult() => _auctionResult;

    public void SetActionResult(ExchangeAuctionResult? result) => _auctionResult = result;

    public override void RequestAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner)
    {
        // A refused request still answers with no bid, and it leaves an ad that is on screen
        // untouched.
        if (IsShowing || owner.Declines(bidValue))
        {
            owner.Answer(AdType, PostBidPartner.NoBid);
            return;
        }
        MediationPrice = bidValue;
        owner.MarkPending(AdType);
        DestroyAd();
        Ad = ExternalBidMachineClientFactory.Sdk.CreateFullScreenAd(Format);
        // The listeners must be attached before Load, or an early event would be lost.
        _listeners = ListenTo(Ad);
        Ad.Load(BidMachineDirect.BuildRequest(PlacementId, owner.FloorCpm(AdType, bidValue, modifyBid), loadingTimeOutMs));
        owner.TrackSend(AdType, MediationPrice, AdType == AdType.Rewarded ? BidMachineDirect.BidFromPartner : partner);
    }

    public void DestroyAd()
    {
        // Silenced first, so events of the old ad, queued ones included, cannot answer for the
        // next request.
        foreach (var listener in _listeners)
            listener.Remove();
        Ad?.Destroy();
        Ad = null;
    }

    internal void OnAuctionSucceeded(ExchangeAuctionResult result)
    {
        _auctionResult = result;
        var price = owner.IsTestMode ? TestPrice() : BidMachineDirect.PriceOf(result);
        // Answers as soon as the auction is won, whereas the banner waits until its view has
        // loaded.
        owner.Answer(AdType, price);
        owner.TrackResponse(AdType, success: true, MediationPrice, price, BidMachineDirect.BidFromPartner, null);
    }

    internal void OnAuctionFailed() => owner.AnswerFailure(AdType, MediationPrice);

    /// <summary>
    /// Can follow a price already answered; it then answers again, this time with no bid.
    /// </summary>
    internal void OnAuctionExpired() => owner.Answer(AdType, PostBidPartner.NoBid);

    internal void OnImpression()
    {
        // Revenue needs an auction result, but the start event below is sent either way, with null
        // info if there is none.
        if (_auctionResult is not null)
            owner.TrackPaidAdEvents(AdType, _auctionResult, LocationShowAd);
        EventTracking.TrackEventAdStart(AdInfo);
    }

    internal void OnClicked()
    {
        EventTracking.TrackEventAdClick(AdInfo);
        ReportClicked();
    }

    internal void OnClosed()
    {
        // Reports the price the exchange paid, also in test mode, where the answer was a fake one.
        if (_auctionResult is not null)
            owner.TrackShown(AdType, MediationPrice, BidMachineDirect.PriceOf(_auctionResult), BidMachineDirect.BidFromPartner);
        EventTracking.TrackEventAdEnd(AdInfo);
        ReportClosed();
    }

    protected virtual double TestPrice() => BidMachineDirect.FakePrice(MediationPrice);

    private protected abstract ExchangeListener[] ListenTo(IExchangeFullScreenAd ad);
}

public sealed class BidMachineInterstitialAdHandler(BidMachineDirect owner)
    : BidMachineFullScreenAdHandler(owner, AdType.Interstitial, loadingTimeOutMs: 5000)
{
    protected override string PlacementId => BidMachineDirect.Setting.InterstitialPlacementId;

    private protected override ExchangeListener[] ListenTo(IExchangeFullScreenAd ad) =>
        [new InterstitialRequestListener(this, ad), new InterstitialListener(this, ad)];
}

public sealed class BidMachineRewardedAdHandler(BidMachineDirect owner)
    : BidMachineFullScreenAdHandler(owner, AdType.Rewarded, loadingTimeOutMs: 10_000)
{
    protected override string PlacementId => BidMachineDirect.Setting.RewardedPlacementId;

    /// <summary>
    /// Rounds the fake price to single precision before it is answered.
    /// </summary>
    protected override double TestPrice() => (float)base.TestPrice();

    private protected override ExchangeListener[] ListenTo(IExchangeFullScreenAd ad) =>
        [new RewardedRequestListener(this, ad), new RewardedAdListener(this, ad)];
}
