/*
 * Holds one static reference to the pass's event and hands calls on to it.
 * MissionPassGameEventDelegates supplies the reference in its Awake; before that, commands are
 * dropped and questions get a neutral answer of false, 0 or null. MissionPassUtilities finds asset
 * paths through it, and the checkpoint manager uses it to ask for a refresh.
 */
namespace RedeRirov.MissionPass;

/// <summary>The way to the pass's event. Like every hub, it does nothing until its delegate is bound.</summary>
public static class MissionPassGameEventManager
{
    private static IMissionPassGameEvent? _gameEvent;

    public static void Init(IMissionPassGameEvent gameEvent) => _gameEvent = gameEvent;

    public static void CheckAvailable() => _gameEvent?.CheckAvailable();

    public static bool CheckAutoShow(int inHomeCount) => _gameEvent?.CheckAutoShow(inHomeCount) ?? false;

    public static void RefreshData() => _gameEvent?.RefreshData();

    /// <summary>
    /// False can mean that no event is bound or that the bound one is not ready.
    /// </summary>
    public static bool Initialized() => _gameEvent?.Initialized() ?? false;

    public static bool AnyClaimableGift(GiftTest type) => _gameEvent?.AnyClaimableGift(type) ?? false;

    public static void IncreaseProgress(int value) => _gameEvent?.IncreaseProgress(value);

    public static void UpdateUIButtonMissionPass() => _gameEvent?.UpdateUIButtonMissionPass();

    public static void SetActiveButtonMissionPass(bool isActive) => _gameEvent?.SetActiveButtonMissionPass(isActive);

    public static string? GetVariantPrefabPath(string name) => _gameEvent?.GetVariantPrefabPath(name);

    /// <summary>
    /// Null while unbound, which makes MissionPassUtilities.LoadConfig answer null without asking
    /// Assets.
    /// </summary>
    public static string? GetConfigFilePath(string name) => _gameEvent?.GetConfigFilePath(name);

    public static MissionPassConfigData? GetConfigData() => _gameEvent?.GetConfigData();

    public static int GetOpenCount() => _gameEvent?.GetOpenCount() ?? 0;

    public static void IncreaseOpenCount() => _gameEvent?.IncreaseOpenCount();
}
