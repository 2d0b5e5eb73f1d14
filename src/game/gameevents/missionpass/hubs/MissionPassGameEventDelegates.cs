/*
 * Connects the pass's static hubs to its game event and to the framework's pool and vibration
 * managers. Awake sets the reward-list mode, then registers this component with six hubs. After
 * that a hub call arrives here and goes on to missionPassGameEvent or, for pooling and haptics, to
 * the framework. The reward-type lookups share one table, which is loaded at first need.
 */
using PVKGameEvent;
using PVKGameEvent.ObjectPool;

namespace RedeRirov.MissionPass;

/// <summary>Binds the hubs of the event's side to the event framework.</summary>
public sealed class MissionPassGameEventDelegates(MissionPassGameEvent missionPassGameEvent)
    : Component, IMissionPassGameEvent, IRewardTypeManager, IObjectPool, IVibrateSystem, IAudioSystem, IPanelNoInternet
{
    /// <summary>None while the event's configuration folder holds no table.</summary>
    public RewardTypeManager? RewardTypeManager => field ??=
        missionPassGameEvent.LoadConfig<RewardTypeListScriptable>() is { } asset ? new(asset.RewardTypeListRawData) : null;

    public void CheckAvailable() => missionPassGameEvent.CheckAvailable();

    public bool CheckAutoShow(int inHomeCount) => missionPassGameEvent.CheckAutoShow(inHomeCount);

    public void RefreshData() => missionPassGameEvent.RefreshData();

    public bool Initialized() => missionPassGameEvent.Initialized();

    public bool AnyClaimableGift(GiftTest type) => missionPassGameEvent.AnyClaimableGift(type);

    public void IncreaseProgress(int value) => missionPassGameEvent.IncreaseProgress(value);

    public void UpdateUIButtonMissionPass() => missionPassGameEvent.UpdateUIButtonMissionPass();

    public void SetActiveButtonMissionPass(bool isActive) => missionPassGameEvent.SetActiveButtonMissionPass(isActive);

    public string GetVariantPrefabPath(string name) => missionPassGameEvent.GetVariantPrefabPath(name);

    public string GetConfigFilePath(string name) => missionPassGameEvent.GetConfigFilePath(name);

    public MissionPassConfigData GetConfigData() => missionPassGameEvent.MissionPassConfigData;

    public int GetOpenCount() => missionPassGameEvent.OpenCount;

    /// <summary>
    /// Reads and writes the event's own property, so a count of 2 is stored there as 3; no copy is
    /// kept here.
    /// </summary>
    public void IncreaseOpenCount() => missionPassGameEvent.OpenCount++;

    /// <summary>
    /// The first lookup that finds the asset builds the table, which is then kept. A failed load is
    /// not remembered: the answer is null and the next lookup tries again.
    /// </summary>
    public string? GetRewardTypeString(string abbreviation) => RewardTypeManager?.GetRewardTypeString(abbreviation);

    public RewardType? GetRewardType(string abbreviation) => RewardTypeManager?.GetRewardType(abbreviation);

    public OrderedDictionary<string, string>? GetRewardTypes() => RewardTypeManager?.GetRewardTypes();

    public Node? Spawn(Template template) => GameEventObjectPool.Instance.Spawn(template);

    public void Despawn(Element copy) => GameEventObjectPool.Instance.Despawn(copy);

    public void LightImpact() => GameEventVibrateManager.TriggerLightImpact();

    public void MediumImpact() => GameEventVibrateManager.TriggerMediumImpact();

    public void HeavyImpact() => GameEventVibrateManager.TriggerHeavyImpact();

    /// <summary>
    /// An event without an audio system stays silent; the call is skipped and nothing is queued for
    /// later.
    /// </summary>
    public void PlaySound(string name, bool loop) => missionPassGameEvent.AudioSystem?.PlaySound(name, loop);

    public void StopSound(string name) => missionPassGameEvent.AudioSystem?.StopSound(name);

    /// <summary>
    /// PanelNoInternetManager sends its message and 1.5 seconds here, and the event's loading panel
    /// serves as the notice.
    /// </summary>
    public void Show(string message, float seconds) => missionPassGameEvent.ShowLoadingPanel(message, seconds);

    public void Hide() => missionPassGameEvent.HideLoadingPanel();

    // Not in Start: home may ask whether the pass is available before this component would have started.
    protected override void Awake()
    {
        // This is static state, written before the first Init so that no call coming through the
        // hubs bound below can run ahead of it.
        MissionPassConfig.RewardListType = MissionPassEnums.RewardListType.Both;
        MissionPassObjectPool.Init(this);
        MissionPassVibrateSystem.Init(this);
        MissionPassAudioSystem.Init(this);
        MissionPassRewardTypeManager.Init(this);
        PanelNoInternetManager.Init(this);
        // Bound last: once MissionPassGameEventManager answers for this event, the pool, haptics,
        // sound, reward types and offline notice are already in place.
        MissionPassGameEventManager.Init(this);
    }
}
