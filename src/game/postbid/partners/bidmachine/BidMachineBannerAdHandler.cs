/*
 * Auctions, loads and shows the exchange's banner for BidMachineDirect. RequestAds destroys the
 * previous view, attaches both listeners to a new one and starts the load. A won auction only
 * hands its price to the owner; OnLoaded answers with the owner's price later, while a failure or
 * an expiry answers with no bid. The flag _answered, reset by each accepted request, keeps a late
 * event from answering through AnswerOnce again.
 */
namespace PvkSDK.PostBidSDK;

/// <summary>The exchange's banner. Its price is known after the auction, but the manager hears of it once the view has loaded.</summary>
public sealed class BidMachineBannerAdHandler : BannerAdHandler, IBidMachineAdHandler
{
    private const int LoadingTimeOutMs = 5000;
    private const float TestPriceWithoutMediation = 0.01f;

    private readonly BidMachineDirect owner;
    private readonly BannerListener bannerListener;
    private readonly BannerRequestListener bannerRequestListener;

    private IExchangeBanner? _bannerView;
    private ExchangeAuctionResult? _bannerAuctionResult;
    private bool _bannerViewReady;
    /// <summary>
    /// Remembers a Show that came before the view was ready, for CheckToShowAdWhenReady to carry
    /// out.
    /// </summary>
    private bool _bannerShowWhenReady;
    private bool _answered;

    public BidMachineBannerAdHandler(BidMachineDirect partner) =>
        (owner, bannerListener, bannerRequestListener) = (partner, new BannerListener(this), new BannerRequestListener(this));

    public BidMachineDirect BidMachineDirect => owner;

    public ExchangeAuctionResult? GetActionResult() => _bannerAuctionResult;

    public void SetActionResult(ExchangeAuctionResult? result) => _bannerAuctionResult = result;

    public override void RequestAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner)
    {
        if (owner.Declines(bidValue))
        {
            owner.Answer(AdType.Banner, PostBidPartner.NoBid);
            return;
        }
        MediationPrice = bidValue;
        owner.MarkPending(AdType.Banner);
        (_bannerShowWhenReady, _answered) = (false, false);
        DestroyAd();

        var floor = owner.IsTestMode ? 0 : owner.FloorCpm(AdType.Banner, bidValue, modifyBid);
        _bannerView = ExternalBidMachineClientFactory.Sdk.CreateBanner();
        bannerRequestListener.ListenTo(_bannerView);
        bannerListener.ListenTo(_bannerView);
        _bannerView.Load(
            BidMachineDirect.BuildRequest(BidMachineDirect.Setting.BannerPlacementId, floor, LoadingTimeOutMs, GetBannerSize()));
        owner.TrackSend(AdType.Banner, MediationPrice, partner);
    }

    public void DestroyAd()
    {
        // The listeners are silenced before the view is destroyed, so neither events raised by
        // Destroy nor those still queued can answer for the next request.
        bannerRequestListener.Remove();
        bannerListener.Remove();
        _bannerView?.Destroy();
        (_bannerView, _bannerViewReady) = (null, false);
    }

    public void SetAdReady() => _bannerViewReady = true;

    public void CheckToShowAdWhenReady()
    {
        SetAdReady();
        if (_bannerShowWhenReady)
            Show();
    }

    internal bool Show()
    {
        // Before the load this notes the wish and returns false; once ready it clears the wish,
        // shows the view and returns true.
        _bannerShowWhenReady = !_bannerViewReady;
        if (_bannerViewReady)
            _bannerView?.Show();
        return _bannerViewReady;
    }

    internal bool Hide()
    {
        if (_bannerViewReady)
            _bannerView?.Hide();
        return _bannerViewReady;
    }

    internal void OnAuctionSucceeded(ExchangeAuctionResult result)
    {
        _bannerAuctionResult = result;
        var price = BidMachineDirect.PriceOf(result);
        if (owner.IsTestMode)
        {
            // Without a mediation price the base is 0.01, which gives a fake price between 0.0102
            // and 0.0105.
            price = BidMachineDirect.FakePrice(MediationPrice > 0 ? MediationPrice : TestPriceWithoutMediation);
            Utilities.Log($"PDB - Ban - fake price {price}");
        }
        owner.SetCurrentPrice(AdType.Banner, (float)price);
        owner.TrackResponse(AdType.Banner, success: true, MediationPrice, price, BidMachineDirect.BidFromPartner, null);
    }

    internal void OnAuctionFailed()
    {
        // Set by hand because AnswerFailure bypasses AnswerOnce; a load failure that follows then
        // stays silent.
        _answered = true;
        owner.AnswerFailure(AdType.Banner, MediationPrice);
    }

    internal void OnLoaded()
    {
        SetAdReady();
        AnswerOnce(owner.GetCurrentBanPrice());
    }

    /// <summary>
    /// Serves auction expiry, view expiry and load failure alike. Once OnLoaded has answered, an
    /// expiry no longer changes the answer.
    /// </summary>
    internal void OnLost() => AnswerOnce(PostBidPartner.NoBid);

    internal void OnImpression()
    {
        if (_bannerAuctionResult is not null)
            owner.TrackPaidAdEvents(AdType.Banner, _bannerAuctionResult, LocationShowAd);
    }

    private void AnswerOnce(double price)
    {
        if (_answered)
            return;
        _answered = true;
        owner.Answer(AdType.Banner, price);
    }
}
