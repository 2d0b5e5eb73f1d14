/*
 * Runs the automatic banner as a state machine. Each call of RequestBannerAdsAuto takes one step:
 * Idle or Error rebuilds the banner and enters Downloading, and the load events then lead to
 * Loaded or Error. A banner that has been Loaded for long enough falls back to Idle, so the step
 * after that loads again. Whether a loaded banner appears depends on the adapter's
 * BannerVisibility, which OnAutoLoaded clears when ads are removed.
 */
using static ZEdidaruvo.Ads.BaseAdsAdapter;
using static ZEdidaruvo.Ads.SdkThread;

namespace ZEdidaruvo.Ads;

// The automatic banner: the service's legacy banner, stepped through its load states by the adapter's request loop.
public sealed partial class AdBannerHandler
{
    private const int StepsBeforeGivingUp = 5;
    private const float ReloadAfterSeconds = 15;

    private AdsLoadState mBannerLoadState;
    private int downloadingCount;
    private double _lastTimeCheckRequestStatus = Time.RealTime;

    private static ILegacyBanner Legacy => IronSourceAdapter.Mediation.LegacyBanner;

    public static void InitBanner(IronSourceAdapterConfig config)
    {
        IronSourceAdapter.Mediation.InitLegacy(config.Android.AppId, AdFormat.Banner);
        Legacy.Hide();
    }

    public void InitBannerEvents()
    {
        if (IsManual)
            return;
        Legacy.Loaded += OnMainThread(OnAutoLoaded);
        Legacy.LoadFailed += OnMainThread<string>(_ => OnAutoLoadFailed());
        Legacy.Clicked += OnMainThread(OnAutoClicked);
    }

    public void RequestBannerAdsAuto()
    {
        switch (mBannerLoadState)
        {
            case AdsLoadState.Idle or AdsLoadState.Error:
                ReloadAuto();
                break;
            case AdsLoadState.Downloading:
                AdapterExtension.Log($"AdBanner(Auto) - RequestBannerAds: Downloading count: {downloadingCount}");
                // With the count at 0, four steps raise it to 4 and the fifth reaches the limit,
                // which sets Idle and 0. The sixth step then reloads, so a load that never answers
                // cannot block the banner for good.
                if (++downloadingCount >= StepsBeforeGivingUp)
                    (mBannerLoadState, downloadingCount) = (AdsLoadState.Idle, 0);
                break;
            case AdsLoadState.Loaded when Time.RealTime - _lastTimeCheckRequestStatus > ReloadAfterSeconds:
                (mBannerLoadState, _lastTimeCheckRequestStatus) = (AdsLoadState.Idle, Time.RealTime);
                break;
        }
    }

    public void LoadAutoBanner()
    {
        // The legacy banner is loaded at one of two edges, so corners are reduced: TopLeft becomes
        // Top, and any position not at the top becomes Bottom.
        var atTop = adapter.BannerPosition is BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight;
        Legacy.Load(atTop ? BannerEdge.Top : BannerEdge.Bottom);
    }

    public void ResetBannerState() => mBannerLoadState = AdsLoadState.Idle;

    public bool IsBannerStateLoadingOrLoaded() => mBannerLoadState is AdsLoadState.Downloading or AdsLoadState.Loaded;

    private static void OnAutoClicked()
    {
        AdsListener.AdSDK.SetSessionFlagEnabled?.Invoke(true);
        AdsListener.AdBanner.OnAdClicked?.Invoke();
    }

    private static void HideAuto()
    {
        Legacy.Hide();
        AdsManager.RaiseBannerChanged(false);
    }

    private void ReloadAuto()
    {
        Legacy.Hide();
        Legacy.Destroy();
        InitBanner(config);
        if (!TryRequestPreBid())
            LoadAutoBanner();
        // With a pre-bid the load starts only when the answer comes, but the state is Downloading
        // from here on, so waiting for the bid uses up the same steps.
        mBannerLoadState = AdsLoadState.Downloading;
    }

    private void OnAutoLoaded()
    {
        if (IsManual)
            return;

        // Should the game's hook throw, the next step loads again.
        mBannerLoadState = AdsLoadState.Error;
        AdsListener.AdBanner.OnAdLoaded?.Invoke();
        mBannerLoadState = AdsLoadState.Loaded;

        // A reload while the banner is hidden shows nothing, and must not pass for shown, or the next show would do nothing.
        _bannerShowing = adapter.BannerVisibility &= !AreAdsRemoved;
        if (!adapter.BannerVisibility)
            return;
        (downloadingCount, _lastTimeCheckRequestStatus) = (0, Time.RealTime);
        ShowAuto();
    }

    private void OnAutoLoadFailed()
    {
        CrashLog.LogI("ADS_BANNER_LOAD_FAIL");
        mBannerLoadState = AdsLoadState.Error;
    }

    private void ShowAuto()
    {
        if (!adapter.BannerVisibility)
        {
            Legacy.Hide();
            return;
        }
        Legacy.Show();
        // A show that comes before the load has finished raises no event. OnAutoLoaded calls this
        // method again once the state is Loaded, and the event goes out then.
        if (mBannerLoadState == AdsLoadState.Loaded)
            AdsManager.RaiseBannerChanged(true);
    }
}
