/*
 * Reports the lost level on entry, then settles which skip to offer: none, one for coins or one
 * for a rewarded video. Either skip raises the current level through SkipLevel and ends at the
 * booster popup, which is also where a plain restart goes. The level therefore has to be raised
 * before that popup opens.
 */
using PVKGameEvent;
using ZEdidaruvo.Ads;

/// <summary>Closes a lost level: try again or go home and, after repeated failures, skip it for coins or a video.</summary>
public sealed class StateFail : LevelPopup
{
    public const string Name = "Fail";
    public const string FREE_SKIP_LEVEL = "FREE_SKIP_LEVEL";
    public const int COIN_TO_SKIP = 100;

    // The values of the remote skip option. Any other that offers a skip asks for coins.
    private const int VideoOnceADay = 1;
    private const int VideoEveryTime = 3;

    public Text LevelText = null!;
    public Element SkipPart = null!;
    public Button buttonSkipCoin = null!;
    public ButtonRewardedAd buttonSkipVideo = null!;
    public bool isSkipByVideo;

    /// <summary>
    /// Read from the config at each use. The array needs at least three entries, or this throws.
    /// </summary>
    private static int SkipOption => FirebaseRemoteConfigMgr.optionLevelFailValues[2];

    public override void OnEnter(bool isAnim)
    {
        GameEventManager.I?.OnLevelFail();
        LevelText.Value = $"LEVEL {GameData.GetCurrentLevelInGame()}";
        ShowSkipOffer();
        AudioSystem.playEffect("Lose Orchestral", 0.7f);
        base.OnEnter(isAnim);
    }

    public void OnRestartClicked()
    {
        GoOnTo(StateHome.BoosterSelectPopup);
        Tracking.TrackEvent("Fail_Restart");
        GameEventLog.TrackEventLevelStart("replay");
    }

    public void OnHomeClicked()
    {
        Screens.ExitPopUp();
        AfterInterstitial("LoseHome", mayOfferNoAds: true, GoHome);
    }

    public void OnSkipCoinClicked()
    {
        // A balance of exactly 100 is enough. At 99 the shop opens instead, and neither coins nor
        // level change.
        if (GameData.GetGem() < COIN_TO_SKIP)
        {
            Screens.LoadPopup(ShopPopup);
            return;
        }

        GameData.IncreaseGem(-COIN_TO_SKIP);
        SkipLevel();
        GoOnTo(StateHome.BoosterSelectPopup);
    }

    private static void SkipLevel()
    {
        Tracking.TrackEvent("Skip_Level");
        GameData.IncreaseLevel();
    }

    private void ShowSkipOffer()
    {
        var offersSkip = LevelManager.NeedSkipOptionalOnCurrentLevel();
        // The switch is applied to SkipOption alone and runs only when a skip is offered. With
        // option 1 and today's free skip used, it gives false, so the coin button shows; option 3
        // picks the video without asking whether an ad is ready.
        isSkipByVideo = offersSkip && SkipOption switch
        {
            VideoOnceADay => TimeFromEventHelper.MeetConditionToExecuteNextEvent(FREE_SKIP_LEVEL) && AdsManager.I.IsRewardAvailable(),
            VideoEveryTime => true,
            _ => false,
        };
        SkipPart.SetActive(offersSkip);
        buttonSkipCoin.SetActive(offersSkip && !isSkipByVideo);
        buttonSkipVideo.SetActive(isSkipByVideo);
        buttonSkipVideo.SetAction(WhenRewarded(SkipByVideo), "SkipSpecialLevel");
        if (isSkipByVideo)
            buttonSkipVideo.StartCheck();
    }

    private void SkipByVideo()
    {
        Screens.EnableShield();
        SkipLevel();
        After(0.5f, () => GoOnTo(StateHome.BoosterSelectPopup));
        // Only the once-a-day option writes the stamp, which ShowSkipOffer checks before it offers
        // the next free skip.
        if (SkipOption == VideoOnceADay)
            TimeFromEventHelper.OnEventExecute(FREE_SKIP_LEVEL);
    }
}
