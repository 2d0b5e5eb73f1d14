/// <summary>Closes a won level: shows the way to the next object pack, and leads to the next level or home.</summary>
public sealed class StateClear : LevelPopup
{
    public const string Name = "Clear";
    public const string RATING_KEY = "RateShow";

    /// <summary>The first two levels end without an interstitial, and the second with the request for a rating.</summary>
    private const int SecondLevel = 1;
    private const int RatingVisit = 2;

    /// <summary>Off for the visit that follows a new pack.</summary>
    public static bool ShouldShowNewPackPart = true;

    /// <summary>The visits since the game was started.</summary>
    public int count;

    public Text LevelText = null!;
    public Button ButtonNext = null!;

    /// <summary>Takes the place of Next, to send the player home.</summary>
    public Element RewardReady = null!;

    public Image ProgressImage = null!;
    public Text ProgressText = null!;
    public Element HasPackToUnlockPart = null!, NoPackToUnlockPart = null!, NewPackPart = null!;

    public override void OnEnter(bool isAnim)
    {
        ButtonNext.Interactable = true;
        count++;
        AudioSystem.playEffect("Win Orchestral");
        base.OnEnter(isAnim);
        LevelText.Value = $"LEVEL {GameManager.I.currentLevel + 1}";
        NewPackPart.SetActive(ShouldShowNewPackPart);

        var isRewardWaiting = IsRewardWaitingAtHome();
        ButtonNext.SetActive(!isRewardWaiting);
        RewardReady.SetActive(isRewardWaiting);

        var hasPack = NewPackController.HasPackToUnlock();
        HasPackToUnlockPart.SetActive(hasPack);
        NoPackToUnlockPart.SetActive(!hasPack);
        if (hasPack)
            IncreaseProgressAnimation();

        GameEventLog.TrackEventLevelEnd(success: true);
        GameManager.I.EnableRemoveAds(true);
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        ShouldShowNewPackPart = true;
        GameManager.I.EnableRemoveAds(false);
    }

    /// <summary>Fills in the level just won. The buttons wait for it.</summary>
    public void IncreaseProgressAnimation()
    {
        var (before, now) = NewPackController.LastStep();
        ShowProgress(before);
        CanvasGroup.Interactable = now <= 0;
        if (now > 0)
        {
            Tween.Value(before, now, 1, ShowProgress).Ease(Ease.Linear).Delay(0.3f).OwnedBy(this)
                .Then(() => CanvasGroup.Interactable = true);
        }
    }

    public void OnNextClicked()
    {
        ButtonNext.Interactable = false;
        var asksForRating = (GameManager.I.currentLevel == SecondLevel || count == RatingVisit)
            && !RatingCotroller.isRated()
            && TimeFromEventHelper.MeetConditionToExecuteNextEvent(RATING_KEY);
        if (asksForRating)
            TimeFromEventHelper.OnEventExecute(RATING_KEY);

        GoOnTo(asksForRating ? StateRating.Name : StateHome.BoosterSelectPopup);
        GameEventLog.TrackEventLevelStart("play_next");
        Tracking.TrackEvent("Complete_Next");
    }

    // Closed before the interstitial, so that it is gone, and not fading out over home, when the ad ends.
    public void OnHomeClicked()
    {
        Screens.ExitPopUp();
        if (GameManager.I.currentLevel > SecondLevel)
            AfterInterstitial("WinHome", mayOfferNoAds: true, GoHome);
        else
            GoHome();
    }

    private static bool IsRewardWaitingAtHome()
    {
        var nextLevel = GameData.GetCurrentLevelInGame();
        var weekly = GESManager.I.ConfigData;
        return GameData.GetStarChestProgress() == GameData.StarsPerChest
            || nextLevel >= GameData.LevelsPerChest * GameData.GetLevelChestRewardNext()
            || nextLevel == weekly.StartLevel || nextLevel == weekly.StartOfferLevel;
    }

    private void ShowProgress(float share)
    {
        ProgressImage.Fill = share;
        ProgressText.Value = $"%{MathF.Round(share * 100)}";
    }
}
