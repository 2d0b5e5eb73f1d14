/*
 * Lets widgets reach the event without holding it: ActionDelegate finds this component through the
 * interface, and each call goes on to the event or its audio system. Apart from the reward icons,
 * nothing is kept here, so every answer is the event's state at the time of the call.
 */
using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Answers the widgets' calls from the weekly event.</summary>
public sealed class WeeklyChallengeGameEventActionDelegate : Component, IGameEventActionDelegate
{
    public required WeeklyChallengeGameEvent gameEvent;

    private GameEventRewardTypeListWrapper? _gameEventRewardTypeListWrapper;

    public ThemeData? ThemeData() => gameEvent.ThemeData;
    public ConfigData ConfigData() => gameEvent.ConfigData;
    public string VariantPrefabPath(string fileName) => gameEvent.GetVariantPrefabPath(fileName);
    public string ConfigFilePath(string fileName) => gameEvent.GetConfigFilePath(fileName);
    public void UpdateTimeLeft(Text text) => gameEvent.UpdateTimeLeft(text);
    public void TrackEvent(string eventName, Dictionary<string, object>? parameters) => gameEvent.TrackEvent(eventName, parameters);
    /// <summary>
    /// Without an audio system the sound is skipped and the caller isn't told.
    /// </summary>
    public void PlayAudio(string audioName, bool isLoop) => gameEvent.AudioSystem?.PlaySound(audioName, isLoop);
    public void StopAudio(string audioName) => gameEvent.AudioSystem?.StopSound(audioName);
    public int ThemeIndex() => gameEvent.ThemeIndex;

    /// <summary>
    /// The first call wraps the list the event has at that moment, even a null one, and later calls
    /// return that same wrapper.
    /// </summary>
    public GameEventRewardTypeListWrapper GameEventRewardTypeList() =>
        _gameEventRewardTypeListWrapper ??= new GameEventRewardTypeListWrapper(gameEvent.GameEventRewardTypeList);

    public void ShowClaimAllReward(List<RewardData> rewards, string description, Action? onCompleted) =>
        gameEvent.ShowClaimAllReward(rewards, description, onCompleted);
}
