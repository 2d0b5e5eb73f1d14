using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>What the weekly screens and widgets need of the event.</summary>
public interface IGameEventActionDelegate
{
    ThemeData? ThemeData();
    ConfigData ConfigData();
    GameEventRewardTypeListWrapper GameEventRewardTypeList();
    string VariantPrefabPath(string fileName);
    string ConfigFilePath(string fileName);
    void UpdateTimeLeft(Text text);
    void ShowClaimAllReward(List<RewardData> rewards, string description, Action? onCompleted);
    void TrackEvent(string eventName, Dictionary<string, object>? parameters);
    void PlayAudio(string audioName, bool isLoop);
    void StopAudio(string audioName);
    int ThemeIndex();
}

/// <summary>The icons of the framework's rewards.</summary>
public sealed class GameEventRewardTypeListWrapper(GameEventRewardTypeList? gameEventRewardTypeList)
{
    public Sprite? GetSpriteByName(string name) => gameEventRewardTypeList?.GetSpriteByName(name);

    public Sprite? GetSpriteBySpriteName(string spriteName) => gameEventRewardTypeList?.GetSpriteBySpriteName(spriteName);
}

/// <summary>The settings of one theme.</summary>
/// <param name="DoubleCollectIcon">The picture of the theme's object, which also stands for the booster.</param>
public sealed record ThemeData(Sprite DoubleCollectIcon);
