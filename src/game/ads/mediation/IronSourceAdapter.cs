/*
 * Init stores the configuration, creates the format handlers, subscribes to the service's events
 * and only then starts the service. The events are passed to the main thread, where success
 * triggers the first ad requests and failure is recorded in _sdkLoadingStatus. That status moves
 * from Idle to Loading and then to Loaded or Error, and only Error lets the retry hook start the
 * service again.
 */
using PvkSDK.PostBidSDK;
using static ZEdidaruvo.Ads.SdkThread;

namespace ZEdidaruvo.Ads;

/// <summary>The bridge to the mediation service: starts it, owns the three format handlers and reports every impression.</summary>
public sealed partial class IronSourceAdapter : BaseAdsAdapter
{
    private AdRewardedHandler? _adRewardedHandler;
    private AdInterstitialHandler? _adInterstitialHandler;
    private AdBannerHandler? _adBannerHandler;
    private APSAdapter? _apsAdapter;
    private Status _sdkLoadingStatus;

    public IronSourceAdapterConfig Config { get; private set; } = new();
    internal static IAdMediation Mediation => Services.Get<IAdMediation>();

    public static bool IsTablet() => PostBidSDKUtilities.IsTablet();

    public override void Init(params object[] parameters)
    {
        // The first argument must be the configuration. Without it mConfig stays null, and
        // StartAdsThread then starts no loop.
        if (parameters is not [IronSourceAdapterConfig config, ..])
        {
            AdapterExtension.LogError("The mediation adapter has no configuration, so ads stay off.");
            return;
        }
        // One object under two types: the base loops read their delays through mConfig, and this
        // class reads the app key through Config.
        mConfig = Config = config;
        _sdkLoadingStatus = Status.Idle;
        _apsAdapter = new APSAdapter(this);
        _apsAdapter.AmazonInitialize();
        Mediation.SetManualRewardedLoading(true);

        _adRewardedHandler ??= new AdRewardedHandler(this, _apsAdapter);
        _adInterstitialHandler ??= new AdInterstitialHandler(this, _apsAdapter);
        _adBannerHandler ??= new AdBannerHandler(this, _apsAdapter, Config);
        _adBannerHandler.InitBannerEvents();
        // Subscribed before InitAdFormats starts the service, so that an early answer is not
        // missed.
        Mediation.InitFailed += OnMainThread<string>(_ => OnSdkInitializationFailed());
        Mediation.InitSucceeded += OnMainThread(SdkInitializationCompletedEventNew);
        Mediation.ImpressionDataReady += OnMainThread<ImpressionData?>(ImpressionSuccessEvent);
        Mediation.ImpressionDataReady += OnMainThread<ImpressionData?>(_apsAdapter.ReLoadAPS);

        InitAdFormats();
        Mediation.TrackNetworkState(true);
        base.Init(parameters);
    }

    public override void StartAdsThread(bool[] status)
    {
        base.StartAdsThread(status);
        // The rewarded loop has nothing to request, so its flag is cleared once the base has
        // started it, and the loop ends at its next check. The rewarded handler does its own
        // loading.
        mAdsEnable[(int)AdsType.RewardedVideo] = false;
    }

    public override void UpdateCustomSegment(string segmentName) => Mediation.SetSegment(segmentName);

    protected override void Awake() => AdsListener.AdSDK.OnSDKRetryInit += RetryInitSDK;

    protected override void OnAppPause(bool paused) => Mediation.OnApplicationPause(paused);

    private void InitAdFormats()
    {
        _sdkLoadingStatus = Status.Loading;
        if (AdsManager.I.IsAdsRemoved())
        {
            // With ads removed the service is still started, but no formats are passed and the
            // banner's background is hidden.
            Mediation.Init(Config.Android.AppId, formats: null);
            NoInternetController.I.HideBannerBackground();
            return;
        }
        Mediation.Init(Config.Android.AppId, [AdFormat.Rewarded, AdFormat.Interstitial, AdFormat.Banner]);
        if (!BannerConfig.BannerManualEnable)
            Mediation.LegacyBanner.Hide();
        CrashLog.LogI("IronSource - Init - Full ads");
    }

    private void RetryInitSDK()
    {
        // The hook is raised on every entry to the home screen, so a start that is under way or
        // has succeeded must be left alone. The retry repeats InitAdFormats and not Init, which
        // would subscribe to the events a second time.
        if (_sdkLoadingStatus != Status.Error)
            return;
        AdapterExtension.Log("Retry init SDK");
        InitAdFormats();
    }

    private void OnSdkInitializationFailed()
    {
        AdsMonitorListener.OnUpdateBiddingStrategyStatus?.Invoke(BiddingStrategy.Mediation, Status.Error, Partner.None);
        _sdkLoadingStatus = Status.Error;
    }

    private void SdkInitializationCompletedEventNew()
    {
        CrashLog.LogI("IronSource - SdkInitializationCompletedEventNew");
        // Only the banner's setup is left to this callback; the full-screen ads are requested
        // without waiting for the remote values.
        FirebaseRemoteConfigMgr.WaitForLoaded(OnFirebaseRemoteConfigInitialized);
        RequestInterstitialAdsManual();
        RequestRewardAdsManual();
        _sdkLoadingStatus = Status.Loaded;
    }

    private void OnFirebaseRemoteConfigInitialized()
    {
        // An automatic banner needs no request here, because the base class's banner loop makes
        // it. The refresh rate below is passed on in both modes.
        if (BannerConfig.BannerManualEnable)
            RequestBannerAdsManual();
        _adBannerHandler?.UpdateBannerAdsRetryTime(BannerConfig.BannerManualRefreshRate);
    }
}
