/*
 * Sets the event up and rebuilds it when seasons change. InitIfNeeded connects the helpers once,
 * SetupGameEvent waits for the server's time and the fetched configs, and UpdateGameEvent picks a
 * config with its progress, builds the season and sets _isEnable. Later changes come through
 * CheckToSwitchEvent, or through ReactOnCanStartEvent while the event is disabled. Both paths end
 * in Rebuild, which clears the old season's state before it calls UpdateGameEvent again.
 */
using PVKGameEvent.DynamicReward;
using TimeServer;

namespace PVKGameEvent.WeeklyChallenge;

// Setting up once, and building the ladder, the home button and the schedule anew for each season.
public sealed partial class WeeklyChallengeGameEvent
{
    private static readonly Wait DelayBeforeUpdateEvent = Wait.RealSeconds(1);

    private ConfigHandler? _configHandler;
    private bool _init;
    /// <summary>
    /// A switch has been asked for. It stays set through levels until ResetStateData, so the
    /// request is not lost while the player is away from home.
    /// </summary>
    private bool _pendingCheckToSwitchEvent;
    /// <summary>
    /// Set from the start of a switch until ResetStateData. It keeps a second call from starting
    /// another Rebuild during the delay.
    /// </summary>
    private bool _checkingSwitchEvent;
    /// <summary>
    /// Together with _checkingSwitchEvent it keeps CheckAutoShow from opening a popup on a
    /// half-built season.
    /// </summary>
    private bool _updatingGameEvent;

    /// <summary>Home has been entered with the network's time known.</summary>
    public bool IsSetUp { get; private set; }

    public void CheckToSwitchEvent()
    {
        _pendingCheckToSwitchEvent = true;
        CheckAndHandleEndEvent();
    }

    private void InitIfNeeded()
    {
        if (_init)
            return;
        _init = true;
        TimeFromEventHelper.SetGameEvent(this);
        TimeBoosterData.Init([ConfigData.DoubleCollectInfo], this);
        popupManager.Init(this, ConfigData);
        Dependency.Load<GameEventDependency>().Init(this);
        Dependency.Load<PopupManagerDependency>().Init(popupManager);
        Dependency.Load<CheckPointManagerDependency>().Init(checkPointManager);
        // Themes are numbered from 0, and the cache's count is the next number to ask for. With
        // themes 0 to 2 present, the load of number 3 gives null and ends the loop. A gap in the
        // numbers would hide the themes behind it.
        while (Assets.Load<ThemeData>(this.GetConfigFilePath(TemplateNames.Themed(_themeDataCache.Count, nameof(ThemeData)))) is { } theme)
            _themeDataCache.Add(theme);
    }

    private void SetupGameEvent()
    {
        if (!TimeServerManager.CheckInitialized())
        {
            Log.Info("Time Server Manager Is Not Initialized yet");
            return;
        }

        // Set before the configs are looked at: without them EnterHome does not repeat the setup,
        // and UpdateGameEvent stops at the null _configHandler.
        CanOpenPopup = IsSetUp = true;
        if (_configsFromFirebase == null)
        {
            WeeklyLog.Error("Config Fetch From Firebase Is Null");
            return;
        }

        _configHandler = new ConfigHandler(_configsFromFirebase, ConfigData, GameEventRewardTypeList, _themeDataCache.Count, this);
        dateTimeEventManager.Init(ConfigData);
        UserProgress.Init(ConfigData, this);
    }

    private void UpdateGameEvent()
    {
        if (_configHandler == null)
        {
            WeeklyLog.Warning("Game Event Is Not Initialized Yet");
            return;
        }

        // This loads, clears or replaces the saved progress, so it must come before the counts are
        // read from Record and before BuildSeason restores the ladder.
        var (config, isFresh) = ChooseConfigAndProgress(_configHandler);
        (_spawnObjectCount, _currentLevel) = (Record.TempObject, Record.TempLevel);
        CurrentObjectCollectedForGameEventElement = Record.TempObjectCollectedInLevel;
        if (config != null)
            BuildSeason(config, isFresh);
        else
            WeeklyLog.Info("Config to use is null");

        Record.SetData(checkPointManager, config, _spawnObjectCount, _currentLevel, CurrentObjectCollectedForGameEventElement);
        // IsDuringChallenge reads _configInUse, so this must precede _isEnable. A null config
        // leaves the event disabled.
        _configInUse = config;
        _isEnable = IsDuringChallenge;
        WeeklyLog.Info($"Is Enable: {_isEnable}");
    }

    private (WeeklyChallengeEventConfig? Config, bool IsFresh) ChooseConfigAndProgress(ConfigHandler configs)
    {
        configs.GetValidAndResetInfo();
        var isLoaded = UserProgress.Load();
        var (config, isFresh) = configs.GetConfigToUse(isLoaded, Record.ChallengeConfigIndex, Record.CurrentSeason);
        // Clearing comes before the sync text is tried, so that a fresh season can still take over
        // progress from another device. If it does, isFresh turns false and BuildSeason restores
        // that progress.
        if (isFresh || _dataToSync == "")
        {
            UserProgress.Clear();
            Record.Save();
            WeeklyLog.Info("Update Game Event - Reset User Progress");
        }

        if (config != null && _dataToSync is { Length: > 0 } text && TryApplySyncText(text, config, isLoaded))
            isFresh = false;
        // The text is used up whether it was applied or refused, which also lets GetData answer
        // again.
        _dataToSync = null;
        return (config, isFresh);
    }

    private void BuildSeason(WeeklyChallengeEventConfig config, bool isFresh)
    {
        WeeklyLog.Info($"Config to use is not null {GameJson.Write(config)}");
        // Must be set before the button and the checkpoints are made, because their templates are
        // loaded by this index.
        ThemeIndex = config.GetCurrentThemeIndex(_themeDataCache.Count);
        _homeButton = CreateMainButton();
        homeRewardAnimator.Init(_homeButton.UiProgressMono, HomeRewardPanel!, this);

        checkPointManager.Init(CheckPointPrefab, GameEventRewardTypeList);
        checkPointManager.ProcessCheckPointData(config.Checkpoints, ConfigData);
        if (!isFresh)
            checkPointManager.SetCheckPointsData(Record.CurrentCheckPointIndex, Record.CurrentProgress, Record.CheckPointsStatus);
        // The bar first gets the true progress. RestoreUnshownCollection may then set it back to
        // what the player last saw, so it has to come later.
        if (checkPointManager.GetFirstCheckPointAvailable() is { } next)
            _homeButton.UpdateProgressDisplay(next.RewardData, next.Progress, ThemeData?.DoubleCollectIcon);
        if (isFresh)
            ForgetUnshownCollection();
        else if (checkPointManager.GetFirstCheckPointAvailable() is { } onBar)
            RestoreUnshownCollection(onBar);

        dateTimeEventManager.SetEvents(config);
        // One second before the season's end date, so for an end at 12:00:00 the countdown reads
        // as out of time from 11:59:59. It is null if the config gives no end date.
        _eventEndTime = config.GetCurrentSeasonEndDate()?.AddSeconds(-1);
        TimeBoosterData.Start();
        if (isFresh)
            OnNewCheckPointReach?.Invoke(0, 1);
    }

    private HomeButton CreateMainButton()
    {
        var control = InHomeButton!.Children[0].Require<Button>();
        // This control is not destroyed with the old HomeButton. Without clearing, each rebuild
        // would add a listener, and one click would open the main popup several times.
        control.ClearListeners();
        control.Clicked += () => popupManager.ShowPopup(PopupID.Main);
        var button = LoadThemed(TemplateNames.MainButton)!.Instantiate(control).Require<HomeButton>();
        button.Init(ConfigData.StartLevel, control);
        return button;
    }

    /// <summary>A switch that was asked for waits for home, and there for the show and its claim to end.</summary>
    private void CheckAndHandleEndEvent()
    {
        // Returning early keeps the pending flag, so a later call, such as the one in EnterHome,
        // can still start the switch.
        if (!_pendingCheckToSwitchEvent || !_inHomeScreen || _checkingSwitchEvent || homeRewardAnimator.IsAnimationPending || !CanOpenPopup)
            return;

        // From here until the rebuild nothing may act on the old season: its button is locked, its
        // popups are closed and its timers are stopped.
        _checkingSwitchEvent = true;
        _homeButton?.StopUpdateTimer();
        _homeButton?.SetInteractable(false);
        foreach (var button in _offerButtons)
            button.WeeklyChallengeCallHide();
        dateTimeEventManager.StopUpdate();
        popupManager.CloseAll();
        StopUpdateConnectionForUi();
        Run(Rebuild());
    }

    /// <summary>
    /// Meant for the time between seasons. A running season is replaced through CheckToSwitchEvent,
    /// which waits for home and stops the widgets first.
    /// </summary>
    private void ReactOnCanStartEvent()
    {
        if (_isEnable)
            WeeklyLog.Error("React On Can Start Event Suppose To Have IsEnable == false");
        else
            Run(Rebuild());
    }

    private IEnumerator<Wait> Rebuild()
    {
        yield return DelayBeforeUpdateEvent;
        _updatingGameEvent = true;
        // The old button and schedule must go before UpdateGameEvent makes new ones. The widgets
        // and the layout follow, as they depend on the new _isEnable, and rewards are checked once
        // the update flag is down.
        ResetStateData();
        UpdateGameEvent();
        StartHomeWidgets();
        RefreshInHomeButton();
        _updatingGameEvent = false;
        CheckRewardsOnButtonAtHome();
    }

    private void ResetStateData()
    {
        _pendingCheckToSwitchEvent = _checkingSwitchEvent = false;
        _currentLevel = _spawnObjectCount = CurrentObjectCollectedForGameEventElement = 0;
        _scoreFromPreviousLevels.Clear();
        CanShowGameplayIcon = NeedToHideGameplayIconBecauseClearAll = false;
        this.ClearInternalItemCache();
        homeRewardAnimator.ResetState();
        dateTimeEventManager.ClearEvent();
        _homeButton?.Node.Destroy();
        _homeButton = null;
        foreach (var button in _offerButtons)
            button.ResetData();
    }
}
