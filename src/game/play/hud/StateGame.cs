/// <summary>The in-game screen: the level's read-outs and buttons. It shows the board's state and forwards the player's taps.</summary>
public sealed partial class StateGame : GameState
{
    private const float FadeSeconds = 0.3f;

    public Camera CameraMain = null!;
    public ComboBar ComboBar = null!;

    /// <summary>Takes the combo bar's place on levels without one.</summary>
    public Text MatchTripleText = null!;

    public Text TextLevel = null!;
    public Group ImagePause = null!;
    public RectNode TransformTextLevel = null!, TransformTimeProgress = null!;
    public Node TRButton = null!;

    /// <summary>
    /// Resting anchors of the two sliding read-outs, read once in Start. Each slide in or out is
    /// given them, so Start has to run before OnEnter and OnExit.
    /// </summary>
    private Vector2 TransformTextLevelAnchorMin, TransformTextLevelAnchorMax;
    private Vector2 TransformTimeProgressAnchorMin, TransformTimeProgressAnchorMax;

    private static GameManager Board => GameManager.I;

    // A full holder is about to open the continue popup, which must not land on top of another.
    private static bool CanInterrupt =>
        Board is { isStarted: true, isSpawning: false, isComplete: false } && !GameManager.disablePause && !Board.CheckFull();

    public override void OnEnter(bool isAnim)
    {
        CameraMain.Enabled = true;
        // Drops a fade still running on the boosters, such as the 0.1 s fade-out of OnExit, which
        // would pull against the new one. The buttons take taps only once the fade-in ends, 0.5 +
        // 0.3 = 0.8 s after entering.
        BoosterCanvasGroup.KillTweens();
        BoosterCanvasGroup.FadeTo(1, FadeSeconds).Delay(0.5f).Then(() => BoosterCanvasGroup.Interactable = true);
        ImagePause.FadeTo(1, FadeSeconds).From(0);
        TransformTextLevel.Show(eDirection.Left, TransformTextLevelAnchorMin, TransformTextLevelAnchorMax, ease: Ease.OutCirc);
        // Parked out of view at once, so the bar stays hidden when no Show follows: on the
        // tutorial level, or with showTime off.
        TransformTimeProgress.HideNoAnim(eDirection.Top, TransformTimeProgressAnchorMin, TransformTimeProgressAnchorMax);
        if (GameData.GetCurrentLevel() != GameManager.TutorialLevel)
            ShowTimeProgress();
        UpdateLevelText();
    }

    public override void OnExit(bool isAnim)
    {
        AudioAdListener.RemoveIcon();
        CameraMain.Enabled = false;
        BoosterCanvasGroup.Interactable = false;
        BoosterCanvasGroup.FadeTo(0, 0.1f);
        ComboBar.SetActive(false);
        ImagePause.FadeTo(0, FadeSeconds);
        TransformTextLevel.Hide(
            eDirection.Left, TransformTextLevelAnchorMin, TransformTextLevelAnchorMax, ease: Ease.InCirc, duration: durationIn);
        // The tutorial level and a false showTime leave the bar parked, so there is nothing to
        // slide out.
        if (Board.currentLevel != GameManager.TutorialLevel && FirebaseRemoteConfigMgr.showTime)
        {
            TransformTimeProgress.Hide(
                eDirection.Top, TransformTimeProgressAnchorMin, TransformTimeProgressAnchorMax, ease: Ease.InCirc, duration: durationIn);
        }
    }

    public override void OnKeyBack() => OnPauseClicked();

    public void OnPauseClicked()
    {
        // The back key comes through here too. The request is dropped silently while the level is
        // unstarted, spawning or complete, while pause is disabled, or when the holder is full. A
        // null Board fails the pattern before CheckFull is reached.
        if (CanInterrupt)
            Interrupt("Pause");
    }

    public void OnStartNewLevel()
    {
        ResetTut();
        ResetStars();
        // One flag drives both switches below, so either the bar or the text in its place shows,
        // not both.
        var hasCombo = ComboBar.IsUsedIn(GameData.GetCurrentLevel());
        MatchTripleText.SetActive(!hasCombo);
        ComboBar.SetActive(hasCombo);
        ComboBar.ResetCombo();
    }

    public void UpdateLevelText()
    {
        TextLevel.Value = $"LEVEL {GameData.GetCurrentLevelInGame()}";
        UpdateBoosterUI();
    }

    public void ShowTimeProgress()
    {
        // Tests only the remote switch; the caller has to rule out the tutorial level, as OnEnter
        // does.
        if (FirebaseRemoteConfigMgr.showTime)
            TransformTimeProgress.Show(eDirection.Top, TransformTimeProgressAnchorMin, TransformTimeProgressAnchorMax, ease: Ease.OutCirc);
    }

    public void ShowTopRightFunctionButton() => TRButton.Active = true;

    public void HideTopRightFunctionButton() => TRButton.Active = false;

    protected override void Start()
    {
        LightEffectNoLoops.ForEach(sparkle => sparkle.SetActive(false));
        (TransformTextLevelAnchorMin, TransformTextLevelAnchorMax) = (TransformTextLevel.AnchorMin, TransformTextLevel.AnchorMax);
        // Has to be read before any slide moves the bar, or the displaced position would be taken
        // for its resting place.
        TransformTimeProgressAnchorMin = TransformTimeProgress.AnchorMin;
        TransformTimeProgressAnchorMax = TransformTimeProgress.AnchorMax;
        (BoosterCanvasGroup.Alpha, BoosterCanvasGroup.Interactable) = (0, false);
    }

    /// <summary>Stops and saves the level under a popup.</summary>
    private static void Interrupt(string popup)
    {
        // CanInterrupt is not tested here, so a caller must test it first.
        ComboBar.PauseComboBar();
        StateManager.I.LoadPopup(popup);
        Board.OnPause();
        Board.CheckAndSaveGame();
    }
}
