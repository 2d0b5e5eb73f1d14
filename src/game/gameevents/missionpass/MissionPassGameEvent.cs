using PVKGameEvent;
using RedeRirov.MissionPass.Data;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>The mission pass as a live event. This part holds its start-up, its data and the counting of wins.</summary>
public sealed partial class MissionPassGameEvent : GameEvent
{
    private MissionPassEventConfig[] _configs = [];
    private MissionPassEventConfigList? missionPassEventConfigList;
    private bool _initialized;
    private bool _isRefreshing;

    public required MissionPassButton MissionPassButton { get; init; }

    /// <summary>Without its asset the pass has no name, which keeps it hidden.</summary>
    public MissionPassConfigData MissionPassConfigData
    {
        get => field ??= this.LoadConfig<MissionPassConfigData>() ?? new() { MissionPassName = "" };
        set;
    }

    /// <summary>How often the pass was opened in this launch.</summary>
    public int OpenCount { get; set; }

    private string ProgressKey => MissionPassConfigData.PlayerPrefsKeyUserProgress;

    // Wins count, and premium is sold, from one level after the one at which the pass opens.
    private bool IsPastGate =>
        _initialized && Hub.EventConfig is { IsValid: true } config && this.GetCurrentLevel() >= config.levelRequired;

    public override GameEventInfo GameEventType() => GameEventConstant.MISSION_PASS;

    public override void FetchConfig()
    {
        Log.Info("Mission Pass Flow - Fetch Config");
        _configs = this.FetchEvents<MissionPassEventConfig>(GameEventType().Id);
    }

    public override void SetData(string? data) => CheckMissionPassData(data ?? "");

    public override string GetData() => Hub.UserProgress?.GetData() ?? "";

    public override void EnterHome(int inHomeCount)
    {
        MissionPassButton.OnEnter();
        base.EnterHome(inHomeCount);
    }

    public override bool IsEnableInHomeUI()
    {
        LoadAndUpdateConfig();
        return CheckAvailable();
    }

    public override void CompleteLevel(Dictionary<string, object>? parameters) => IncreaseProgress(1);

    public bool Initialized() => _initialized;

    public bool IsNotEnoughLevel() => _initialized && Hub.EventConfig?.IsMatchLevelRequired(this.GetCurrentLevel()) == false;

    public bool AbleToBuyVip() => Hub.UserProgress is { isActivePass: false } && IsPastGate;

    public void LoadAndUpdateConfig()
    {
        missionPassEventConfigList = new MissionPassEventConfigList(MissionPassConfigData.MissionPassName, _configs);
        missionPassEventConfigList.UpdateCurrentEvent(MissionPassConfigData);
    }

    public void SetEventConfig(MissionPassEventConfig? config)
    {
        if (config is not { IsValid: true })
            return;
        Hub.EventConfig = config;
        Log.Info($"Current season: {config.GetSeason()}");
    }

    /// <summary>Builds the ladder of a configuration text and fits the player's record to it.</summary>
    public void InitData(string rawData)
    {
        Log.Info($"MissionPassGameEvent - InitData {rawData}");
        var ladder = Hub.CheckPointManager = new MissionPassCheckPointManager(GameJson.Parse(rawData), MissionPassConfigData);
        _initialized = Hub.EventConfig != null && ladder.IsInitialized;
        if (!_initialized)
        {
            Log.Error("MissionPassGameEvent - InitData fail");
            return;
        }

        MissionPassPopup.InitCheckPoint = true;
        Log.Info("MissionPassGameEvent - InitData success");
        ladder.InitDataCheckPoint(rawData);
    }

    /// <summary>Drops the progress and starts over in whatever event is running now.</summary>
    public void RefreshData()
    {
        Log.Info("RefreshData");
        PlayerPrefs.DeleteKey(ProgressKey);
        _isRefreshing = true;
        try
        {
            IsEnableInHomeUI();
        }
        finally
        {
            _isRefreshing = false;
        }

        MissionPassButton.UpdateUI();
    }

    /// <summary>A win waits for the pass to be opened; after the last checkpoint it goes to the bonus bank.</summary>
    public void IncreaseProgress(int valueToAdd)
    {
        if (!IsPastGate || Hub.UserProgress is not { } progress)
            return;
        if (progress.IsCompleteAllCheckPoint())
            progress.IncreaseBonusBankLevel(valueToAdd);
        else
            progress.CountTempData(MissionType.Level, valueToAdd, "");
    }

    /// <summary>Takes the cloud's progress unless it was made on another configuration. An unreadable text resets the pass.</summary>
    public void CheckMissionPassData(string text)
    {
        if (Hub.EventConfig?.remoteConfigKey is not { Length: > 0 } key)
            return;

        Log.Info($"Check Match Pass Data: {text}");
        var config = GameEventManager.GetEventData(key);
        if (MissionPassUserProgress.Parse(text) is not { } cloud)
            RefreshData();
        else if ((config.Length == 0 || config == cloud.rawData) && !WouldLoseThisSeason(cloud))
            WriteDataToDevice(text);
    }

    public void WriteDataToDevice(string text)
    {
        if (Hub.UserProgress is not { } current)
            return;

        Log.Info("Set data");
        if (current.levelNeedPassToClaimBonusBank != 0)
            current.SetData(text);
        InitData(current.rawData);
        MissionPassButton.UpdateRedDotForMissionPass();
        MissionPassPopupMainManager.SetAsLastSiblingBonusBank();
    }

    public void UpdateUIButtonMissionPass() => MissionPassButton.UpdateUI();

    public void SetActiveButtonMissionPass(bool isActive)
    {
        MissionPassButton.SetActiveButton(isActive);
        (Node as RectNode)?.IgnoresLayout = !isActive;
    }

    public void OnButtonMissionPassClicked() => Show();

    public void PlayAnimation() { }

    public void StopAnimation() { }

    // Not in Start: home may be entered before this component would have started.
    protected override void Awake()
    {
        InitUserProgress();
        MissionPassButton.RegisterButtonAction(OnButtonMissionPassClicked);
    }

    // The seasons of a loop share one configuration text. A device with nothing to lose still takes a past season, to pay it out.
    private static bool WouldLoseThisSeason(MissionPassUserProgress cloud) =>
        !Hub.IsCurrent(cloud) && Hub.IsRecordCurrent && Hub.UserProgress!.IsBegun();

    private void InitUserProgress()
    {
        if (Hub.EventConfig != null)
            return;
        MissionPassUserProgress.DeleteOlderFormat(ProgressKey);
        Hub.UserProgress = MissionPassUserProgress.Load(ProgressKey);
    }
}
