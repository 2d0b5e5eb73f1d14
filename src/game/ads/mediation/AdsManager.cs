/*
 * Owns the adapter and the pause state that full-screen ads share. Setting the save record calls
 * Init, which creates the adapter the first time; before that, banner calls reach no adapter.
 * PauseGameAtBackground and ResumeGame switch sound, time and combo bar together with
 * _isPausedForAd, the flag that the interstitial and rewarded methods check to keep to one ad at a
 * time.
 */
using PvkSDK.NativeEventTracking;

namespace ZEdidaruvo.Ads;

/// <summary>
/// The one entry through which the game reaches advertising. The ad layer starts when the save files hand over its record.
/// </summary>
public partial class AdsManager : SingletonMono<AdsManager>
{
    private const BannerPosition _DefaultBannerPosition = BannerPosition.Bottom;

    private static string? _lastLocationShowAds;
    private static bool _isPausedForAd;

    private IronSourceAdapter? _Adapter;

    /// <summary>The automatic banner was shown (true) or hidden (false).</summary>
    public static event Action<bool>? EventOnBannerAdsChanged;

    /// <summary>The placement of the last ad that was asked for.</summary>
    public static string? LastLocationShowAds
    {
        get => _lastLocationShowAds;
        set
        {
            _lastLocationShowAds = value;
            NativeEventTrackingAndroidBridge.SendValueToAndroid(nameof(LastLocationShowAds), value);
        }
    }

    public virtual IronSourceAdapterConfig CurrentConfig => AdAccounts.Current.Mediation;

    public static void PauseGameAtBackground()
    {
        _isPausedForAd = Audio.IsPaused = true;
        Time.Scale = 0;
        ComboBar.PauseComboBar();
    }

    /// <summary>
    /// Sets the time scale to 1, not to its value before the pause, so calls need not be paired
    /// with a pause.
    /// </summary>
    public static void ResumeGame()
    {
        _isPausedForAd = Audio.IsPaused = false;
        Time.Scale = 1;
        ComboBar.ResumeComboBarWithDelay();
    }

    public void ShowBanner()
    {
        if (IsAdsRemoved() || _Adapter is null)
            return;
        NoInternetController.I.ShowBannerBackgroud();
        _Adapter.ShowAdsBanner();
    }

    public void HideBanner()
    {
        NoInternetController.I.HideBannerBackground();
        _Adapter?.HideAdsBanner();
    }

    public void SetBannerPosition(BannerPosition position) => _Adapter?.SetBannerPosition(position);

    public void UpdateCustomSegment(string segmentName) => _Adapter?.UpdateCustomSegment(segmentName);

    internal static void RaiseBannerChanged(bool shown) => EventOnBannerAdsChanged?.Invoke(shown);

    protected override void Awake() => Scene.Keep(this);

    private void Init()
    {
        // Asked on each Init, even when the adapter exists. Init does not wait for the answer, and
        // a failed or cancelled query sets no user id.
        Services.Get<IFirebaseAnalytics>().GetAppInstanceIdAsync().OnMainThread(query =>
        {
            if (query.IsCompletedSuccessfully)
                Services.Get<IAdMediation>().SetUserId(query.Result);
        });
        Log.Warning("Init");
        // SetData may run again with another record; the existing adapter is then kept instead of
        // adding a second one.
        if (_Adapter is not null)
            return;

        _Adapter = Node.AddChild(Node.Of<IronSourceAdapter>().Named("AdsAdapter"));
        _Adapter.Init(CurrentConfig);
        // Set before SetData goes on to start the request loops, so the position is in place when
        // they begin.
        SetBannerPosition(_DefaultBannerPosition);
        FirebaseRemoteConfigMgr.WaitForLoaded(UpdateSegment);
    }

    private void UpdateSegment()
    {
        if (!string.IsNullOrEmpty(FirebaseRemoteConfigMgr.customSegment))
            UpdateCustomSegment(FirebaseRemoteConfigMgr.customSegment);
    }
}
