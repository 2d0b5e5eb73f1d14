using ZEdidaruvo.Ads;

// The ads that the board asks for: a break after a match, and one on the return from the background.
public sealed partial class GameManager
{
    // A break this close to the end of a level would cost the player the win, or the thrill of it.
    private const int FewestObjectsForAdBreak = 7;
    private const float LeastSecondsForAdBreak = 30;

    /// <summary>Shown with the pause and clear popups to a player who has removed the ads.</summary>
    public Node _removeAdsBanner = null!;

    public AdBreakCountDown AdBreakCountDown = null!;

    private float intersTimeCounter;

    /// <summary>Seconds of play since the last full-screen ad.</summary>
    public float IntersTimeCounter => intersTimeCounter;

    public void ResetInterTimeCounter(bool anim)
    {
        intersTimeCounter = 0;
        StateManager.I.ResetInterGeneralTimerCounter();
        AdBreakCountDown.ResetAll(anim);
    }

    public bool CanShowIntersGame() => intersTimeCounter > FirebaseRemoteConfigMgr.timeBetween2IntersGameplay;

    public bool BasicCheckCanShowInterWhenMatch() =>
        dragableObjects.Count >= FewestObjectsForAdBreak
        && ClockController.remainTime > LeastSecondsForAdBreak
        && !disableTouch
        && currentLevel + 1 >= FirebaseRemoteConfigMgr.levelShowAdBreak
        && AdController.I.IsCanShowAdsInter();

    public void EnableRemoveAds(bool isEnable)
    {
        if (GameData.IsRemoveAds())
            _removeAdsBanner.Scaled(isEnable ? 1 : 0);
    }

    private static void ShowAdOnReturn()
    {
        if (GameEventLog.sessionFlag && !AdsManager.I.IsAdsRemoved() && StateSetting.CheckShowAds())
        {
            GameData.IncreaseSession();
            AdController.I.ShowInter(_ => Log.Info("splash ad"), "SplashAd", showLoading: true, showStateNoAds: false);
        }
        else
        {
            GameEventLog.sessionFlag = true;
        }
    }

    private void OfferAdBreak()
    {
        if (!CanShowIntersGame() || !StateManager.I.CanShowInterGeneral() || !BasicCheckCanShowInterWhenMatch())
            return;
        if (AdsManager.I.IsAdsRemoved() || !AdsManager.I.IsInterstitialAvailabie())
            return;
        disableTouch = true;
        StateAdbreak.callback = () => disableTouch = false;
        StateManager.I.LoadPopup(StateAdbreak.Name);
    }
}
