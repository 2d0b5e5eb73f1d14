using PvkSDK.PostBidSDK;
using static ZEdidaruvo.Ads.SdkThread;

namespace ZEdidaruvo.Ads;

/// <summary>The bridge to the mediation service: starts it, owns the three format handlers and reports every impression.</summary>
public sealed partial class IronSourceAdapter : BaseAdsAdapter
{
    private APSAdapter? _apsAdapter;
    private Status _sdkLoadingStatus;

    public IronSourceAdapterConfig Config { get; private set; } = new();
    public AdRewardedHandler? RewardedHandler { get; private set; }
    public AdInterstitialHandler? InterstitialHandler { get; private set; }
    public AdBannerHandler? BannerHandler { get; private set; }

    internal static IAdMediation Mediation => Services.Get<IAdMediation>();

    public static bool IsTablet() => PostBidSDKUtilities.IsTablet();

    public override void Init(params object[] parameters)
    {
        if (parameters is not [IronSourceAdapterConfig config, ..])
        {
            AdapterExtension.LogError("The mediation adapter has no configuration, so ads stay off.");
            return;
        }
        mConfig = Config = config;
        _sdkLoadingStatus = Status.Idle;
        _apsAdapter = new APSAdapter(this);
        _apsAdapter.AmazonInitialize();
        Mediation.SetManualRewardedLoading(true);

        RewardedHandler ??= new AdRewardedHandler(this, _apsAdapter);
        InterstitialHandler ??= new AdInterstitialHandler(this, _apsAdapter);
        BannerHandler ??= new AdBannerHandler(this, _apsAdapter, Config);
        BannerHandler.InitBannerEvents();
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
        mAdsEnable[(int)AdsType.RewardedVideo] = false;
    }

    public override void ShowAdsBanner()
    {
        base.ShowAdsBanner();
        BannerHandler?.ShowAdsBanner();
    }

    public override void HideAdsBanner()
    {
        base.HideAdsBanner();
        BannerHandler?.HideAdsBanner();
    }

    public override bool IsInterstitialAvailable() => InterstitialHandler?.IsInterstitialAvailable() == true;

    public override bool IsRewardedVideoAvailable() => RewardedHandler?.IsRewardedVideoAvailable() == true;

    public override void RequestBannerAds() => BannerHandler?.RequestBannerAds();

    public override void ResetBannerState() => BannerHandler?.ResetBannerState();

    public override bool IsBannerStateLoadingOrLoaded() => BannerHandler?.IsBannerStateLoadingOrLoaded() == true;

    public override void UpdateCustomSegment(string segmentName) => Mediation.SetSegment(segmentName);

    public void RequestInterstitialAdsManual() => InterstitialHandler?.RequestInterstitialAdsManual();

    public void RequestRewardAdsManual() => RewardedHandler?.RequestRewardAdsManual();

    public void LoadInterstitialAd() => InterstitialHandler?.LoadInterstitialAd();

    public void LoadRewardedAd() => RewardedHandler?.LoadRewardedAd();

    public void LoadBannerAd()
    {
        if (BannerConfig.BannerManualEnable)
            BannerHandler?.LoadManualBanner();
        else
            BannerHandler?.LoadAutoBanner();
    }

    protected override void Awake() => AdsListener.AdSDK.OnSDKRetryInit += RetryInitSDK;

    protected override void OnAppPause(bool paused) => Mediation.OnApplicationPause(paused);

    private void InitAdFormats()
    {
        _sdkLoadingStatus = Status.Loading;
        if (AdsManager.I.IsAdsRemoved())
        {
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
        FirebaseRemoteConfigMgr.WaitForLoaded(OnFirebaseRemoteConfigInitialized);
        RequestInterstitialAdsManual();
        RequestRewardAdsManual();
        _sdkLoadingStatus = Status.Loaded;
    }

    private void OnFirebaseRemoteConfigInitialized()
    {
        if (BannerConfig.BannerManualEnable)
            BannerHandler?.RequestBannerAdsManual();
        BannerHandler?.UpdateBannerAdsRetryTime(BannerConfig.BannerManualRefreshRate);
    }
}
