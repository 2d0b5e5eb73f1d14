using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>How widgets made from templates reach the event. Until it is bound, a call does nothing and answers none or 0.</summary>
public sealed class ActionDelegate : MonoSingleton<ActionDelegate>
{
    /// <summary>The object that carries the <see cref="IGameEventActionDelegate"/>.</summary>
    public required Node implementation;

    private static IGameEventActionDelegate? _gameEventActionDelegate;

    public static ThemeData? ThemeData() => _gameEventActionDelegate?.ThemeData();
    public static ConfigData? ConfigData() => _gameEventActionDelegate?.ConfigData();
    public static GameEventRewardTypeListWrapper? GameEventRewardTypeList() => _gameEventActionDelegate?.GameEventRewardTypeList();
    public static string? GetVariantPrefabPath(string fileName) => _gameEventActionDelegate?.VariantPrefabPath(fileName);
    public static string? GetConfigFilePath(string fileName) => _gameEventActionDelegate?.ConfigFilePath(fileName);
    public static void UpdateTimeLeft(Text text) => _gameEventActionDelegate?.UpdateTimeLeft(text);
    public static void PlayAudio(string audioName, bool isLoop = false) => _gameEventActionDelegate?.PlayAudio(audioName, isLoop);
    public static void StopAudio(string audioName) => _gameEventActionDelegate?.StopAudio(audioName);
    public static int ThemeIndex() => _gameEventActionDelegate?.ThemeIndex() ?? 0;

    public static void ShowClaimAllReward(List<RewardData> rewards, string description, Action? onCompleted) =>
        _gameEventActionDelegate?.ShowClaimAllReward(rewards, description, onCompleted);

    public static void TrackEvent(string eventName, Dictionary<string, object>? parameters) =>
        _gameEventActionDelegate?.TrackEvent(eventName, parameters);

    // As it wakes, because other components call from their own start.
    protected override void Awake() => _gameEventActionDelegate = implementation.Require<IGameEventActionDelegate>();
}
