using PvkSDK.Tracking;
using PvkSDK.Tracking.AdInfo;

namespace PvkSDK.PostBidSDK;

/// <summary>Auctions and shows the exchange's interstitial or rewarded ad. Each request replaces the ad of the one before.</summary>
public abstract class BidMachineFullScreenAdHandler(BidMachineDirect owner, AdType adType, int loadingTimeOutMs)
    : FullScreenAdHandler<IExchangeFullScreenAd>(adType), IBidMachineAdHandler
{
    private ExchangeListener? _listener;
    private ExchangeAuctionResult? _auctionResult;

    public BidMachineDirect BidMachineDirect => owner;

    protected abstract string PlacementId { get; }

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
        if (IsShowing || owner.Declines(bidValue))
        {
            owner.Answer(AdType, PostBidPartner.NoBid);
            return;
        }
        MediationPrice = bidValue;
        owner.MarkPending(AdType);
        DestroyAd();
        Ad = ExternalBidMachineClientFactory.Sdk.CreateFullScreenAd(Format);
        _listener = ListenTo(Ad);
        Ad.Load(BidMachineDirect.BuildRequest(PlacementId, owner.FloorCpm(AdType, bidValue, modifyBid), loadingTimeOutMs));
        owner.TrackSend(AdType, MediationPrice, AdType == AdType.Rewarded ? BidMachineDirect.BidFromPartner : partner);
    }

    public void DestroyAd()
    {
        _listener?.Remove();
        Ad?.Destroy();
        Ad = null;
    }

    protected virtual double TestPrice() => BidMachineDirect.FakePrice(MediationPrice);

    private ExchangeListener ListenTo(IExchangeFullScreenAd ad)
    {
        var listener = new ExchangeListener();
        ad.AuctionSucceeded += listener.Relay<ExchangeAuctionResult>(OnAuctionSucceeded);
        ad.AuctionFailed += listener.Relay(() => owner.AnswerFailure(AdType, MediationPrice));
        ad.AuctionExpired += listener.Relay(() => owner.Answer(AdType, PostBidPartner.NoBid));
        ad.Displayed += listener.Relay(ReportDisplayed);
        ad.DisplayFailed += listener.Relay(ReportShowFailed);
        ad.Impression += listener.Relay(OnImpression);
        ad.Clicked += listener.Relay(OnClicked);
        ad.Rewarded += listener.Relay(ReportRewarded);
        ad.Closed += listener.Relay(OnClosed);
        return listener;
    }

    private void OnAuctionSucceeded(ExchangeAuctionResult result)
    {
        _auctionResult = result;
        var price = owner.IsTestMode ? TestPrice() : BidMachineDirect.PriceOf(result);
        owner.Answer(AdType, price);
        owner.TrackResponse(AdType, success: true, MediationPrice, price, BidMachineDirect.BidFromPartner, null);
    }

    private void OnImpression()
    {
        if (_auctionResult is not null)
            owner.TrackPaidAdEvents(AdType, _auctionResult, LocationShowAd);
        EventTracking.TrackEventAdStart(AdInfo);
    }

    private void OnClicked()
    {
        EventTracking.TrackEventAdClick(AdInfo);
        ReportClicked();
    }

    private void OnClosed()
    {
        if (_auctionResult is not null)
            owner.TrackShown(AdType, MediationPrice, BidMachineDirect.PriceOf(_auctionResult), BidMachineDirect.BidFromPartner);
        EventTracking.TrackEventAdEnd(AdInfo);
        ReportClosed();
    }
}

public sealed class BidMachineInterstitialAdHandler(BidMachineDirect owner)
    : BidMachineFullScreenAdHandler(owner, AdType.Interstitial, loadingTimeOutMs: 5000)
{
    protected override string PlacementId => BidMachineDirect.Setting.InterstitialPlacementId;
}

public sealed class BidMachineRewardedAdHandler(BidMachineDirect owner)
    : BidMachineFullScreenAdHandler(owner, AdType.Rewarded, loadingTimeOutMs: 10_000)
{
    protected override string PlacementId => BidMachineDirect.Setting.RewardedPlacementId;

    protected override double TestPrice() => (float)base.TestPrice();
}
