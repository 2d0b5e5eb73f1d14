/*
 * Requests and shows the prebid partner's banner through a single reused view. RequestAds creates
 * it if needed and loads it; the auction's outcome arrives from KnorexPrebid, which finds this
 * handler by its ad unit id.
 */
namespace PvkSDK.PostBidSDK;

/// <summary>The prebid partner's banner.</summary>
public sealed class KnorexPrebidBannerAdHandler(KnorexPrebid owner, string adUnitId) : BannerAdHandler, IKnorexPrebidAdHandler
{
    private IPrebidBanner? _banner;

    public KnorexPrebid KnorexPrebid => owner;

    public string AdUnitId => adUnitId;

    public bool AdCreated => _banner is not null;

    public bool AdLoaded => false;

    public PrebidAuctionResult? AuctionResult { get; private set; }

    public override void RequestAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner)
    {
        if (_banner is null)
        {
            // Events are registered only on creation, since doing so at each request would repeat
            // reports and tracking.
            _banner = KnorexPrebid.Plugin.CreateBanner(adUnitId, GetBannerSize());
            RegisterEvents();
        }
        // Cleared up front, so a failed auction cannot leave the previous request's result behind.
        AuctionResult = null;
        MediationPrice = owner.IsTestMode ? 0 : bidValue;
        owner.MarkPending(AdType.Banner);
        KnorexPrebid.Plugin.PrepareAdRequest();
        _banner.Load();
    }

    public void RegisterEvents()
    {
        if (_banner is not { } banner)
            return;
        // Holds the banner itself, so its info is still reachable after DestroyAd has cleared the
        // field.
        banner.Displayed += () => owner.TrackPaidAdEvents(AdType.Banner, banner.Info, LocationShowAd);
        banner.Displayed += ReportSeen;
        banner.Clicked += ReportClicked;
    }

    public void OnAuctionSucceeded(PrebidAuctionResult result)
    {
        var price = owner.Judge(AdType.Banner, MediationPrice, result);
        AuctionResult = price > 0 ? result : null;
        owner.Answer(AdType.Banner, price);
    }

    public void OnAuctionFailed() => owner.Answer(AdType.Banner, PostBidPartner.NoBid);

    public void DestroyAd()
    {
        _banner?.Destroy();
        _banner = null;
    }

    internal void Show() => _banner?.Show();

    internal void Hide() => _banner?.Hide();
}
