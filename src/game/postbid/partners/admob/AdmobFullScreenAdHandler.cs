/*
 * Loads and shows one AdMob full-screen ad at a time and passes its events on to tracking and to
 * the base class's reports. RequestAds asks the owner for the floor extras, has BeginLoad of the
 * subclass pick the ad unit id, then creates the ad, subscribes and loads. The flag
 * _loadingOrLoaded blocks further requests until the load fails, the ad is seen or closed, its
 * display fails, or DestroyAd is called.
 */
namespace PvkSDK.PostBidSDK;

/// <summary>Loads AdMob's interstitial or rewarded ad. A load under way, or an ad not yet shown, is never replaced.</summary>
public abstract class AdmobFullScreenAdHandler(AdmobDynamicFloor owner, AdType adType)
    : FullScreenAdHandler<IAdMobFullScreenAd>(owner, adType), IAdmobAdHandler
{
    private bool _loadingOrLoaded;
    private string _currentPartner = "";
    private string _currentId = "";

    public AdmobDynamicFloor AdmobDynamicFloor => owner;

    public abstract string[] GetIds();

    public virtual void UpdateKeyAdIndex() { }

    public override bool IsAvailable() => owner.CheckCanUsePostBid(AdType) && base.IsAvailable();

    public override void RequestAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner)
    {
        // The check for an empty id list also guards BeginLoad, whose implementations index the
        // array.
        if (_loadingOrLoaded || IsShowing || GetIds().Length == 0)
            return;
        _currentPartner = partner;
        DropAd();
        MediationPrice = owner.IsTestMode ? 0 : bidValue;
        // Without extras the request ends before the flag is set, so a later request can try
        // again.
        if (owner.FloorExtras(AdType, MediationPrice, modifyBid) is not { } extras)
            return;
        if (MediationPrice >= 0)
            owner.TrackSend(AdType, MediationPrice, partner);

        // Set before Load, so a failure reported during that call still has the last word and
        // clears it.
        _loadingOrLoaded = true;
        _currentId = BeginLoad();
        Ad = Services.Get<IAdMob>().CreateFullScreenAd(Format, _currentId);
        RegisterEvents();
        Ad.Load(extras);
    }

    public void RegisterEvents()
    {
        if (Ad is not { } ad)
            return;
        ad.Loaded += OnLoaded;
        ad.LoadFailed += OnLoadFailed;
        // The lambda holds this very ad, so the adapter name comes from the ad that was paid for,
        // even if Ad has changed since.
        ad.Paid += value => OnPaid(value, ad.AdapterClassName);
        ad.Impression += Release;
        ad.Displayed += ReportDisplayed;
        ad.Clicked += ReportClicked;
        ad.Rewarded += ReportRewarded;
        // Subscribed ahead of ReportClosed, so the flag no longer blocks a request made in
        // response to that report.
        ad.Closed += Release;
        ad.Closed += ReportClosed;
        ad.DisplayFailed += Release;
        ad.DisplayFailed += ReportShowFailed;
    }

    public void DestroyAd()
    {
        Release();
        DropAd();
        TellMonitor(Status.Idle);
    }

    public void ClearRequestAds()
    {
        owner.MarkPending(AdType);
        DestroyAd();
    }

    /// <summary>Answers the ad unit id to load.</summary>
    protected abstract string BeginLoad();

    protected virtual void OnLoaded() => owner.TrackResponse(AdType, success: true, MediationPrice, 0, _currentPartner, null);

    protected void TellMonitor(Status status) =>
        AdsMonitorListener.OnUpdateAdFormatStatus?.Invoke(BiddingStrategy.PostBid, Partner.Admob, AdType, status, "", "");

    private void OnLoadFailed(string error)
    {
        owner.TrackResponse(AdType, success: false, MediationPrice, 0, _currentPartner, error);
        DropAd();
        Release();
    }

    private void OnPaid(AdValue? value, string? adapterClassName)
    {
        if (value is null)
            return;
        owner.TrackPaidAdEvents(value, _currentId, AdType, adapterClassName);
        owner.TrackShown(AdType, MediationPrice, AdmobDynamicFloor.Dollars(value), _currentPartner);
    }

    private void Release() => _loadingOrLoaded = false;

    private void DropAd()
    {
        Ad?.Destroy();
        Ad = null;
    }
}
