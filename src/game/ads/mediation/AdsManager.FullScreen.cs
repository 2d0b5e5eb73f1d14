using ZEdidaruvo.Analytics;

namespace ZEdidaruvo.Ads;

// Interstitials and rewarded ads. The game is paused here, and resumed by the handler when the ad has ended.
// One ad at a time: the refusal or the end of a second would resume the game under the first, and take its callbacks.
public partial class AdsManager
{
    private const float LoadingNoticeSeconds = 0.75f;

    public bool IsInterstitialAvailabie() => _Adapter?.IsInterstitialAvailable() == true;

    public bool IsRewardAvailable() => _Adapter?.IsRewardedVideoAvailable() == true;

    public bool IsRewardShowing() => _Adapter?.RewardedVideoShowing == true;

    /// <param name="callback">Called once, with whether an ad was shown.</param>
    /// <param name="reason">The placement's name.</param>
    /// <param name="showLoading">Warn the player with a short notice first.</param>
    /// <param name="showStateNoAds">Offline, the remove-ads offer may take the ad's place.</param>
    public void ShowInterstitial(Action<bool>? callback, string reason, bool showLoading, bool showStateNoAds)
    {
        if (_isPausedForAd || RestorePanel.I.IsStarted || IsAdsRemoved())
        {
            GoOnWithoutAd(callback);
            return;
        }
        if (Device.IsOnline)
            TrackingManager.I.TrackAdsChance(AdsType.Interstitial);
        LastLocationShowAds = reason;
        AudioAdListener.RemoveIcon();

        if (!IsInterstitialAvailabie())
            HandleMissingInterstitial(callback, showStateNoAds);
        else if (showLoading)
            Run(ShowAfterNotice(callback, reason));
        else
            ShowInterstitial01(callback, reason);
    }

    /// <summary>
    /// Answers whether an ad was started. Only then is <paramref name="callback"/> called, with whether the reward was earned.
    /// </summary>
    public bool ShowRewardVideo(Action<bool>? callback, string reason)
    {
        if (_isPausedForAd)
            return false;

        PauseGameAtBackground();
        if (_Adapter?.ShowAdsReward(callback, reason) != true)
        {
            ResumeGame();
            return false;
        }
        LastLocationShowAds = reason;
        GameManager.I.ResetInterTimeCounter(false);
        _Adapter.AddRewardCallback(OnRewardAdsViewed);
        return true;
    }

    public void SetAdsRewardClickedCallback(Action? action) => _Adapter?.SetAdsRewardClickedCallback(action);

    public void CallAdsRewardClickCallback() => _Adapter?.VideoRewardClickedCallback?.Invoke();

    public void OnTimeOutShowInter() => _Adapter?.OnTimeOutShowInter();

    private static void GoOnWithoutAd(Action<bool>? callback)
    {
        callback?.Invoke(false);
        if (!_isPausedForAd)
            ResumeGame();
    }

    private static void HandleMissingInterstitial(Action<bool>? callback, bool showStateNoAds)
    {
        if (!Device.IsOnline && FirebaseRemoteConfigMgr.handleNoInternet && showStateNoAds)
        {
            StateManager.I.LoadPopup(StateNoAds.Name);
            StateNoAds.callback = callback;
        }
        else
        {
            GoOnWithoutAd(callback);
        }
    }

    private IEnumerator<Wait> ShowAfterNotice(Action<bool>? callback, string reason)
    {
        RestorePanel.I.Show("LOADING...");
        yield return Wait.RealSeconds(LoadingNoticeSeconds);
        RestorePanel.I.InstantHide();
        ShowInterstitial01(callback, reason);
    }

    private void ShowInterstitial01(Action<bool>? callback, string reason)
    {
        if (_isPausedForAd || IsAdsRemoved() || _Adapter?.ShowAdsInterstitial(callback, reason) != true)
        {
            GoOnWithoutAd(callback);
            return;
        }
        GameManager.I.ResetInterTimeCounter(true);
        PauseGameAtBackground();
    }
}
