/*
 * Holds the state that an adapter shares with its format handlers and runs one timed loop for each
 * enabled format. StartAdsThread compares the wanted flags with mAdsEnable and starts or stops
 * loops where they differ; a running loop reads the same flag on each pass and ends once it is
 * cleared. The banner loop works through virtual operations that do nothing here, so a derived
 * adapter decides what a request means. mConfig must be set before the loops are started, because
 * they take their first delay from it.
 */
using PvkSDK.PostBidSDK;

namespace ZEdidaruvo.Ads;

/// <summary>
/// What every mediation adapter shares: the state of the ad on screen, who waits for it, and one request loop per format.
/// </summary>
public abstract class BaseAdsAdapter : Component
{
    /// <summary>
    /// Staggers the loops: with the default first delay of 10 seconds the banner loop starts work
    /// after 10 and the interstitial loop after 12.
    /// </summary>
    private const float InterstitialLoopLag = 2;
    private const float PassSeconds = 2;
    private const float BannerStepSeconds = 6;
    private const float BannerOfflineSeconds = 30;

    /// <summary>
    /// Indexed by AdsType. It is both the record of what was last asked for and the stop signal
    /// that the loops poll.
    /// </summary>
    protected readonly bool[] mAdsEnable = new bool[(int)AdsType.NUM];
    protected bool mInited;
    protected BaseAdapterConfig? mConfig;

    private readonly FrameTask?[] mAdsThreadHolder = new FrameTask?[(int)AdsType.NUM];

    public enum AdsLoadState { Idle, Downloading, Loaded, Error }

    public Action<bool>? VideoRewardCallback { get; set; }
    public Action? VideoRewardClickedCallback { get; set; }
    public string RewardReason { get; set; } = "";
    public bool RewardedVideoShowing { get; set; }
    public Action<bool>? InterstitialEndCallback { get; set; }
    public string IntersReason { get; private set; } = "";

    /// <summary>A full-screen ad of either kind is on screen.</summary>
    public bool InterstitialShowing { get; set; }
    public BannerPosition BannerPosition { get; set; } = BannerPosition.Bottom;
    public bool BannerVisibility { get; set; } = true;

    public virtual void Init(params object[] parameters) => mInited = true;

    /// <summary>Starts and stops the request loops; <paramref name="status"/> is indexed by <see cref="AdsType"/>.</summary>
    public virtual void StartAdsThread(bool[] status)
    {
        // Leaves the flags untouched, so the same status passed again after the configuration
        // arrives still counts as a change and starts the loops.
        if (mConfig is null)
            return;
        for (var i = 0; i < mAdsEnable.Length; i++)
        {
            // An unchanged format keeps its running loop; restarting it would begin the first
            // delay again. The status array needs an entry for each of the three formats.
            if (mAdsEnable[i] == status[i])
                continue;
            // Set before the loop is started, since the loop runs only while this flag is true.
            mAdsEnable[i] = status[i];
            mAdsThreadHolder[i]?.Stop();
            mAdsThreadHolder[i] = status[i] ? Run(CRAutoRequestThread((AdsType)i)) : null;
        }
    }

    public virtual void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public virtual void ShowAdsBanner() => BannerVisibility = true;

    public virtual void HideAdsBanner() => BannerVisibility = false;

    /// <summary>Only records who waits for the ad; the handler shows it.</summary>
    public virtual bool ShowAdsInterstitial(Action<bool>? callback, string reason)
    {
        (IntersReason, InterstitialEndCallback) = (reason, callback);
        return false;
    }

    /// <inheritdoc cref="ShowAdsInterstitial"/>
    public virtual bool ShowAdsReward(Action<bool>? callback, string reason)
    {
        (RewardReason, VideoRewardCallback) = (reason, callback);
        return false;
    }

    /// <summary>
    /// Adds to the waiting callbacks, whereas ShowAdsReward replaces them, so a callback added
    /// before that call is lost.
    /// </summary>
    public void AddRewardCallback(Action<bool> callback) => VideoRewardCallback += callback;

    public virtual void SetAdsRewardClickedCallback(Action? action) => VideoRewardClickedCallback = action;

    public virtual bool IsInterstitialAvailable() => false;

    public virtual AdsLoadState InterstitialLoadState() => AdsLoadState.Idle;

    public virtual bool IsRewardedVideoAvailable() => false;

    public virtual AdsLoadState RewardedVideoLoadState() => AdsLoadState.Idle;

    public virtual void ResetRewardReason() => RewardReason = "";

    public virtual void ResetIntersReason() => IntersReason = "";

    public virtual void AdsRequestCallback(AdsType type, bool result) { }

    public virtual void RequestBannerAds() { }

    public virtual void RequestInterstitialAds() { }

    public virtual void RequestRewardAds() { }

    public virtual void ResetBannerState() { }

    public virtual bool IsBannerStateLoadingOrLoaded() => false;

    public virtual void InitBanner() { }

    public virtual void UpdateCustomSegment(string segmentName) { }

    /// <summary>Only the automatic banner is requested from here; the handlers load the other ads themselves.</summary>
    protected virtual IEnumerator<Wait> CRAutoRequestThread(AdsType type)
    {
        // The rewarded loop skips the first delay and goes straight to the flag check.
        if (type != AdsType.RewardedVideo)
            yield return Wait.Seconds(mConfig!.AdsFirstDelayTime + (type == AdsType.Interstitial ? InterstitialLoopLag : 0));
        while (mAdsEnable[(int)type])
        {
            // An automatic banner pass takes 6 + 2 = 8 seconds, or 30 + 2 = 32 after an offline
            // reset. In manual mode just the 2 seconds remain, and the setting is read again on
            // the next pass.
            if (type == AdsType.Banner && !BannerConfig.BannerManualEnable)
                yield return Wait.Seconds(StepAutomaticBanner());
            yield return Wait.Seconds(PassSeconds);
        }
    }

    /// <summary>Answers how long to wait after the step.</summary>
    private float StepAutomaticBanner()
    {
        RequestBannerAds();
        // The state is read after the request above, so it already reflects that request. The
        // reset is for a banner that claims to be loading or loaded while the device is offline.
        if (Device.IsOnline || !IsBannerStateLoadingOrLoaded())
            return BannerStepSeconds;
        ResetBannerState();
        return BannerOfflineSeconds;
    }
}
