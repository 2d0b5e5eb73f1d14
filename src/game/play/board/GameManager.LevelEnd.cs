/*
 * Carries a level from a cleared board, a full holder or an expired clock to whatever comes next.
 * A win enters at OnBoardCleared, which locks the board, may show an interstitial and then has
 * OnClear record the result and advance the stored level; AfterClockAddStar opens what follows.
 * Both kinds of loss meet in OfferContinue. These paths share isComplete, isOutOfBox and
 * disableTouch, any of which stops Update through IsLive.
 */
using SocialServices.Screens;
using PVKGameEvent;
using ZEdidaruvo.Analytics;

// How a level is won, lost, paused and left.
public sealed partial class GameManager
{
    private const int FirstStarMultipleLevel = 2;
    private const int FirstPiggyBankLevel = 4;

    public void OnClear()
    {
        AudioAdListener.RemoveIcon();
        disableTouch = true;
        var triples = LevelManager.GetObjectCountByLevel(currentLevel);
        var failures = GameData.GetFailedTimesOnThisLevel();
        LevelClearEvents.TrackCompletion(currentLevel, triples, ClockController.remainTime);
        ReportWeeklyFlights();
        GameEventManager.I?.OnCompleteLevel();
        LevelClearEvents.TrackAchievement(currentLevel);

        // Only the stored level moves on. currentLevel keeps the number of the level just won,
        // which AfterClockAddStar and RunClearSequence still compare against.
        GameData.IncreaseLevel();
        // Multiplying before the integer division keeps the fraction from becoming zero: 10
        // triples give 30 / 4 = 7.
        var offset = triples * 3 / 4;
        GameData.IncreaseStartIndex(offset);
        Log.Info($"Start index moves by {offset} to {GameData.GetCurrentStartIndex()}");
        TrackingManager.I.TrackEvent("Clear");
        GooglePlayerServiceMgr.PostTotalLevel(GameData.GetCurrentLevelInGame());
        SocialLeaderboardManager.Instance.IncreaseSeasonalScore(SocialLeaderboardData.leaderboard_monthly, score: 1);
        LevelClearEvents.TrackFailures(failures);
    }

    /// <summary>Opens what follows a cleared level, once its time has been turned into stars.</summary>
    public void AfterClockAddStar() => After(currentLevel == TutorialLevel ? 1.5f : 0.5f, () =>
    {
        // Levels 0 and 1 skip the popup and credit the star chest here; 2 and 3 open the star
        // multiplier, and 4 onwards the piggy bank animation.
        if (currentLevel >= FirstStarMultipleLevel)
        {
            StateManager.I.LoadPopup(currentLevel >= FirstPiggyBankLevel ? "StatePiggyBankAnimation" : StateStarMultiple.Name);
            return;
        }

        GameData.IncreaseStarChestProgress(Hud.StarCount);
        NewPackController.CountLevelAndOpenNextPopup();
    });

    public void OnTimeUp()
    {
        TrackingManager.I.TrackEvent("TimeUp", "Level", $"{currentLevel}");
        disableTouch = true;
        OfferContinue(isTimeUp: true);
    }

    public void OnPause() => disableTouch = true;

    public void OnResume()
    {
        // Update reads no pointer events while touch is disabled, so a release during the pause
        // would go unnoticed and leave _mouseState set.
        ReleasePointer();
        After(0.3f, () => disableTouch = false);
    }

    public void OnGobackHome()
    {
        RemoveAllObjects();
        GESManager.I.OnBackHome();
    }

    public void OnGameToHome() => OnGobackHome();

    /// <summary>Nothing to do: the board was emptied when the player left it.</summary>
    public static void OnEnterHome()
    {
    }

    private void OnBoardCleared()
    {
        if (isComplete)
            return;
        // Set before the save is cleared and the ad is awaited, so CheckAndSaveGame cannot write
        // the finished level back if the app is paused meanwhile.
        isComplete = disableTouch = true;
        ClearSaveGame();
        StateManager.I.EnableShield();
        Hud.EndTut();

        if (currentLevel == TutorialLevel)
        {
            OnClear();
            AfterClockAddStar();
        }
        else if (StateManager.I.CanShowInterGeneral())
        {
            After(1, () => AdController.I.ShowInter(_ => RunClearSequence(), "Clear", showLoading: true, showStateNoAds: false));
        }
        else
        {
            RunClearSequence();
        }
    }

    private void RunClearSequence()
    {
        OnClear();
        ClockController.OnClear();
        if (ComboBar.IsUsedIn(currentLevel))
            After(0, Hud.ComboBar.OnLevelComplete);
    }

    private void CheckOutOfMoves()
    {
        // The flag lets a full holder open the offer once, however often this check is repeated.
        if (isOutOfBox || !CheckFull())
            return;
        isOutOfBox = true;
        OfferContinue(isTimeUp: false);
    }

    private void OfferContinue(bool isTimeUp)
    {
        ReleasePointer();
        AudioSystem.playEffect("ClockEnd");
        ClearSaveGame();
        StateTimeUp.IsTimeUp = isTimeUp;
        StateManager.I.LoadPopup(StateTimeUp.Name);
        ComboBar.PauseComboBar();
    }
}
