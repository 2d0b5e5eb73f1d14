using ZEdidaruvo;
using ZEdidaruvo.Ads;

/// <summary>The strip behind the banner ad, and the game's look while offline: a notice, and its own banners. It stops nothing.</summary>
public sealed class NoInternetController : SingletonMono<NoInternetController>
{
    public const string ShowStateRemoveAdsCountKey = "ShowStateRemoveAdsCount";
    public const string ShowStateRemoveAdsKey = "ShowStateRemoveAds";

    private const float FirstNoticeAfter = 3;
    private const float NoticeEvery = 30;
    private const float NoticeSeconds = 5;
    private const float FadeSeconds = 0.3f;

    // Banner heights are given in density-independent pixels, 160 to the inch.
    private const float PhoneBannerInches = 60 / 160f;
    private const float TabletBannerInches = 107 / 160f;

    /// <summary>A real banner ad has loaded in this run, so the house banners are no longer needed.</summary>
    public static bool IS_BANNER_LOADED;

    /// <summary>Whether a screen whose safe area is lower than itself counts as having a cut-out.</summary>
    public static bool isIphone = true;

    private static readonly TimeSpan RemoveAdsPopupSpacing = TimeSpan.FromMinutes(15);
    private static readonly PrefInt RemoveAdsPopups = new(ShowStateRemoveAdsCountKey);

    public Group Top = null!;
    public Element[] Banners = [];
    public Element BannerParent = null!;
    public Element BannerBackground = null!;

    private int bannerCount;

    private static bool AdsRemoved => AdsManager.I.IsAdsRemoved();

    public static bool HasInternet() => Device.IsOnline;

    public static void OnBannerLoaded()
    {
        IS_BANNER_LOADED = true;
        SceneInstance<NoInternetController>.Find()?.HideNoInternetBanner();
    }

    public static void OnShowStateRemoveAds()
    {
        IncreaseShowStateRemoveAdsCount();
        TimeFromEventHelper.OnEventExecute(ShowStateRemoveAdsKey);
    }

    public static void IncreaseShowStateRemoveAdsCount() => RemoveAdsPopups.Add(1);

    public static int GetTodayShowStateRemoveAdsCount() => RemoveAdsPopups.Get();

    public static void ResetShowStateRemoveAds() => RemoveAdsPopups.Set(0);

    /// <summary>Whether the remove-ads popup may take the place of an interstitial that is missing offline.</summary>
    public static bool CanShowStateNoAds() =>
        RemoveAdsPopups.Get() == 0 || TimeFromEventHelper.TimeFromEvent(ShowStateRemoveAdsKey) >= RemoveAdsPopupSpacing;

    /// <summary>Shows the next house banner in turn.</summary>
    public void ShowNoInternetBanner()
    {
        if (IS_BANNER_LOADED || !FirebaseRemoteConfigMgr.handleNoInternet)
            return;
        BannerParent.SetActive(true);
        var next = Banners[bannerCount++ % Banners.Length];
        foreach (var banner in Banners)
            banner.SetActive(banner == next);
    }

    public void HideNoInternetBanner() => BannerParent.SetActive(false);

    public void ShowBannerBackgroud()
    {
        if (!AdsRemoved)
            ShowBackdrop(true);
    }

    public void HideBannerBackground() => ShowBackdrop(false);

    public void CheckAndShowTop()
    {
        if (!HasInternet() && !AdsRemoved)
            ShowTop();
    }

    public void ShowTop()
    {
        Top.KillTweens();
        Top.Alpha = 0;
        Top.SetActive(true);
        Top.FadeTo(1, FadeSeconds);
        Top.FadeTo(0, FadeSeconds).Delay(NoticeSeconds);
    }

    public void HideTop()
    {
        Top.KillTweens();
        Top.SetActive(false);
    }

    protected override void Start()
    {
        bannerCount = Rng.Range(0, 2);
        if (FirebaseRemoteConfigMgr.handleNoInternet && !AdsRemoved)
            Every(NoticeEvery, CheckAndShowTop, FirstNoticeAfter);

        SizeBackdrop();
        Screen.Resized += SizeBackdrop;
        ShowBackdrop(!AdsRemoved);
        if (!AdsRemoved && !HasInternet())
            ShowNoInternetBanner();
    }

    protected override void OnDestroy() => Screen.Resized -= SizeBackdrop;

    private void SizeBackdrop()
    {
        BannerBackground.Height((IronSourceAdapter.IsTablet() ? TabletBannerInches : PhoneBannerInches) * Device.Dpi);
        ShowBackdrop(BannerBackground.Node.Active);
    }

    private void ShowBackdrop(bool shown)
    {
        BannerBackground.SetActive(shown);
        SceneInstance<StateHome>.Find()?.EventDecor.UpdateHeight(shown ? BannerBackground.Rect.Height : 0);
        DecorationManager.I?.UpdateButtonDecoration();
    }
}
