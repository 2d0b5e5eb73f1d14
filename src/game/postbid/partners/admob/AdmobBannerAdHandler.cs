/*
 * Requests, shows and hides AdMob banners through a view that the handler owns. RequestAds stores
 * the callback, makes the view if there is none and starts a load; the view's events then answer
 * through the stored callback. _bannerViewReady holds from a successful load until the next
 * request or DestroyAd, and Show depends on it. After DestroyAd the next request makes a new view.
 */
namespace PvkSDK.PostBidSDK;

/// <summary>AdMob's banner: one view for the whole launch, hidden and reloaded by each request.</summary>
public sealed class AdmobBannerAdHandler(AdmobDynamicFloor owner) : BannerAdHandler, IAdmobAdHandler
{
    private IAdMobBanner? _bannerView;
    private bool _bannerViewReady;
    private Action<PostBidPartner?>? _mBannerLoadedCallback;

    public AdmobDynamicFloor AdmobDynamicFloor => owner;

    public string[] GetIds() => AdmobDynamicFloor.Setting.AndroidBannerIds;

    public void UpdateKeyAdIndex() { }

    public override void RequestAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner)
    {
        MediationPrice = bidValue;
        _mBannerLoadedCallback = callback;
        _bannerViewReady = false;
        // Without an ad unit id, or with a floor that rounds to nothing, the answer is null at
        // once and no load starts. In test mode the price counts as 0, which gives a floor of "0".
        if (GetIds() is not [var id, ..] || owner.FloorExtras(AdType.Banner, owner.IsTestMode ? 0 : bidValue, modifyBid) is not { } extras)
        {
            callback?.Invoke(null);
            return;
        }
        if (_bannerView is null)
        {
            _bannerView = Services.Get<IAdMob>().CreateBanner(id, GetBannerSize());
            RegisterEvents();
        }
        _bannerView.Hide();
        _bannerView.Load(extras);
    }

    /// <summary>
    /// Must run once per view: a second call on the same view would double its handlers.
    /// </summary>
    public void RegisterEvents()
    {
        if (_bannerView is not { } view)
            return;
        view.Loaded += () =>
        {
            _bannerViewReady = true;
            _mBannerLoadedCallback?.Invoke(owner);
        };
        view.LoadFailed += _ => _mBannerLoadedCallback?.Invoke(null);
        view.Paid += value =>
        {
            if (value is not null)
                owner.TrackPaidAdEvents(value, GetIds()[0], AdType.Banner, view.AdapterClassName);
        };
        view.Impression += ReportSeen;
        view.Clicked += ReportClicked;
    }

    public void DestroyAd()
    {
        _bannerView?.Destroy();
        (_bannerView, _bannerViewReady) = (null, false);
    }

    public void ClearRequestAds()
    {
        owner.MarkPending(AdType.Banner);
        DestroyAd();
    }

    internal bool Show()
    {
        if (_bannerViewReady)
            _bannerView?.Show();
        return _bannerViewReady;
    }

    internal void Hide() => _bannerView?.Hide();
}
