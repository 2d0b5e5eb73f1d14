using PVKGameEvent;
using SocialServices.Screens;
using RedeRirov.DailyReward;
using ZEdidaruvo.Analytics;

/// <summary>The home screen: the hub after launch and between levels, from which every other screen opens.</summary>
public sealed partial class StateHome : GameState
{
    private const float PlayGuardSeconds = 0.2f;
    private const float SettingsFadeSeconds = 0.3f;

    public readonly HomeChest LevelChest = new();
    public readonly HomeChest StarChest = new();

    public Button ButtonPlay = null!;
    public Text TextLevel = null!;
    public Image ImageSetting = null!;
    public Element TRButton = null!;
    public Text CoinQuanlity = null!;

    /// <summary>Where flying coins land.</summary>
    public Image Coin = null!;

    public EventDecor EventDecor = null!;

    /// <summary>A part of the level that is hidden while home shows.</summary>
    public Element? BlockHolder;

    public DailyRewardButton DailyRewardButton = null!;

    /// <summary>The entries since launch, less one: the first entry sees 0.</summary>
    public int count { get; private set; } = -1;

    public override void OnEnter(bool isAnim)
    {
        shopPopup ??= StateManager.I.FindPopupByName(StateShop.Name);
        Log.Info("StateHome OnEnter");
        RetryAdStart();
        count++;
        StateManager.I.StateGame.MatchTripleText.SetActive(false);
        SupportOverride.Apply(FirebaseRemoteConfigMgr.customData);

        // A tap meant for the screen before this one must not start a level.
        ButtonPlay.Interactable = false;
        AfterRealTime(PlayGuardSeconds, () => ButtonPlay.Interactable = true);

        LeaveLevel();
        GameManager.OnEnterHome();
        ShowOpaque();
        ImageSetting.KillTweens();
        ImageSetting.FadeTo(1, SettingsFadeSeconds).From(0);
        EnterPanel(isAnim);
        ShowProgress();

        // Before the popup chain, which opens the daily reward only while its button shows.
        Run(DailyRewardButton.C_CheckAvailable());
        RefreshGameEvents();
        ShowPopupsAfterButtonRewards();
        SocialAccountData.SyncDataWithServerData();
    }

    // The rewards fly to their buttons while Play already takes taps, so by the time they land the player may have moved on.
    private void ShowPopupsAfterButtonRewards()
    {
        var hasWaited = false;
        GameEventManager.I?.CheckRewardsOnButtonAtHome(() =>
        {
            if (hasWaited)
                ShowPopupsIfHomeFree();
            else
                ShowPopups();
        });
        hasWaited = true;
    }

    /// <summary>The popup chain, unless the player has gone on to another screen, a popup or a page over home.</summary>
    public void ShowPopupsIfHomeFree()
    {
        if (IsHomeFree())
            ShowPopups();
    }

    /// <summary>
    /// True while home is the screen in front with nothing over it. The team and leaderboard pages and the events' own popups
    /// lie over home outside the screen stack, so only the pointer tells whether Play is still in front.
    /// </summary>
    public bool IsHomeFree() =>
        StateManager.I is { TopPopup: null, IsBusy: false } screens && screens.CurrentStateName() == StateManager.HomeName
        && Canvas.HitTest(ButtonPlay.Rect.ScreenBounds.Center)?.Node.IsWithin(ButtonPlay.Node) == true;

    public override void OnExit(bool isAnim)
    {
        ShowBlockHolder();
        ImageSetting.KillTweens();
        ImageSetting.FadeTo(0, SettingsFadeSeconds);
        StopPiggyBankAnim();
        FadeOut();
    }

    public override void OnKeyBack()
    {
        Device.MoveToBackground();
        TrackingManager.I.TrackEvent("user_exit_game");
    }

    /// <summary>Shows everything anew after the player's data was replaced; the running level belonged to the old data.</summary>
    public void ForceUpdateUI()
    {
        GameData.SaveGame("");
        GameData.ResetLevelChestProgress();
        LeaveLevel();
        ShowProgress();
        GESManager.I.Init();
        RefreshGameEvents();
    }

    public void RefreshGameEvents() => GameEventManager.I?.OnEnterHome(count);

    public void ShowProgress()
    {
        TextLevel.Value = $"LEVEL {GameData.GetCurrentLevelInGame()}";
        UpdateCoinQuanlity();
        UpdateProgressChest();
        UpdatePiggyBankUI();
        UpdateSpecialOfferAvailability();
        UpdateEventOfferAvailable();
    }

    public void UpdateCoinQuanlity() => CoinQuanlity.Value = $"{GameData.GetGem()}";

    public void UpdateProgressChest()
    {
        var level = GameData.GetCurrentLevelInGame();
        var goal = GameData.GetLevelChestRewardNext() * GameData.LevelsPerChest;
        LevelChest.Show(level, goal, fill: 1 - (float)(goal - level) / GameData.LevelsPerChest);

        var stars = GameData.GetStarChestProgress();
        StarChest.Show(stars, GameData.StarsPerChest, fill: (float)stars / GameData.StarsPerChest);
    }

    /// <summary>Grants the coins, and shows them flying into the counter.</summary>
    public void DoAnimIncreaseGem(int volume)
    {
        GameData.IncreaseGem(volume);
        ShowCoinFlight(volume);
    }

    /// <summary>Shows coins that were granted already flying into the counter.</summary>
    public void ShowCoinFlight(int volume)
    {
        // A purchase confirmed late may find the player in a level, where a flight would only hold the shield over the board.
        if (Canvas.Enabled)
            Run(CoinFlight.Play(this, Coin, CoinQuanlity, volume));
        else
            UpdateCoinQuanlity();
    }

    public void ShowTopRightFunctionButton() => TRButton.SetActive(true);

    public void HideTopRightFunctionButton() => TRButton.SetActive(false);

    public void ShowBlockHolder() => BlockHolder?.SetActive(true);

    public void HideBlockHolder() => BlockHolder?.SetActive(false);

    protected override void Start()
    {
        // Home is on the screen for a moment before its first entry.
        ButtonPlay.Interactable = false;
        ShowProgress();
        StartServices();
    }

    private void LeaveLevel()
    {
        GameManager.I.isStarted = false;
        HideBlockHolder();
    }
}
