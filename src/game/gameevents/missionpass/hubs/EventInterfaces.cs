using EventReward = PVKGameEvent.DynamicReward.RewardData;

namespace RedeRirov.MissionPass;

/// <summary>What the pass's screens ask of its event.</summary>
public interface IMissionPassGameEvent
{
    void CheckAvailable();
    bool CheckAutoShow(int inHomeCount);
    void RefreshData();
    bool Initialized();
    bool AnyClaimableGift(GiftTest type);
    void IncreaseProgress(int value);
    void UpdateUIButtonMissionPass();
    void SetActiveButtonMissionPass(bool isActive);
    string? GetVariantPrefabPath(string name);
    string? GetConfigFilePath(string name);
    MissionPassConfigData? GetConfigData();
    int GetOpenCount();
    void IncreaseOpenCount();
}

/// <summary>Looks reward types up by abbreviation.</summary>
public interface IRewardTypeManager
{
    string? GetRewardTypeString(string abbreviation);
    RewardType? GetRewardType(string abbreviation);
    OrderedDictionary<string, string>? GetRewardTypes();
}

/// <summary>The host's object pool.</summary>
public interface IObjectPool
{
    Node? Spawn(Template template);
    void Despawn(Element copy);
}

/// <summary>The host's haptics.</summary>
public interface IVibrateSystem
{
    void LightImpact();
    void MediumImpact();
    void HeavyImpact();
}

/// <summary>The host's sound.</summary>
public interface IAudioSystem
{
    void PlaySound(string name, bool loop);
    void StopSound(string name);
}

/// <summary>The host's short notice.</summary>
public interface IPanelNoInternet
{
    void Show(string message, float seconds);
    void Hide();
}

/// <summary>The pass's analytics events.</summary>
public interface IAnalyticService
{
    void TrackEventFinishMissionPass();
    void TrackEventCompleteCheckPoint(int index);
    void TrackOpenDeepLink();
}

/// <summary>Grants rewards and shows them.</summary>
public interface IFloatingRewardAndClaimAllReward
{
    /// <param name="bonus">Multiplies what is granted.</param>
    void PlayAnimationClaim(List<EventReward> rewards, Vector3 position, bool hasOverlay, int bonus, bool useLocalPosition);

    void ShowClaimAllReward(List<EventReward> rewards);
}
