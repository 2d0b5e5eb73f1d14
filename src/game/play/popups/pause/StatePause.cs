/// <summary>Interrupts a level, which was saved as it opened.</summary>
public sealed class StatePause : LevelPopup
{
    public const string Name = "Pause";

    public ToggleButton Sound = null!, Vibrate = null!;

    public override void OnEnter(bool isAnim)
    {
        // Holds for as long as the popup is open. OnExit switches it off again, so the two calls
        // must stay paired.
        GameManager.I.EnableRemoveAds(true);
        UpdateFunctionButton();
        base.OnEnter(isAnim);
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        GameManager.I.EnableRemoveAds(false);
    }

    /// <summary>
    /// The back key goes home, as the HOME button does, and does not resume the level.
    /// </summary>
    public override void OnKeyBack() => OnHomeClicked();

    public void UpdateFunctionButton()
    {
        Sound.UpdateStatus();
        Vibrate.UpdateStatus();
    }

    public void OnSoundClicked() => Sound.OnClicked();

    public void OnVibrateClicked() => Vibrate.OnClicked();

    public void OnRatingClicked() => RatingCotroller.Rate();

    public void OnLeaderboardClicked() => GooglePlayerServiceMgr.VisitLeaderboards();

    public void OnCloseClicked()
    {
        Screens.ExitPopUp();
        // The game and the combo resume in the callback, not at once, so that the level doesn't
        // run on behind an interstitial.
        AfterInterstitial("PauseClose", mayOfferNoAds: false, () =>
        {
            GameManager.I.OnResume();
            ComboBar.ResumeCombo();
        });
    }

    public void OnHomeClicked()
    {
        Screens.ExitPopUp();
        AfterInterstitial("PauseHome", mayOfferNoAds: true, GoHome);
    }

    public void OnRestartClicked()
    {
        GoOnTo(StateHome.BoosterSelectPopup);
        GameManager.I.IncreaseStartIndex();
        GameEventLog.TrackEventLevelStart("restart");
        // The time left is read after GoOnTo has been called, so the clock must still hold the
        // interrupted level's time here.
        Tracking.TrackEvent("Pause_Restart", "remain_time_pct", TimeLeftPercent());
    }

    /// <summary>In steps of ten. Extra time can leave more on the clock than the level began with.</summary>
    private static int TimeLeftPercent()
    {
        var levelSeconds = LevelManager.GetTimeByLevel(GameData.GetCurrentLevel());
        // With 47 of 60 seconds left this gives 78, and the integer division below cuts it to 70.
        // With 75 seconds left it gives 125, then 120, which the clamp brings down to 100.
        var percent = (int)MathF.Round(GameManager.I.ClockController.remainTime * 100 / levelSeconds);
        return Math.Clamp(percent / 10 * 10, 0, 100);
    }
}
