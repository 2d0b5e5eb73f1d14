using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Whether a configuration can be played, and whether a change to one ends the player's progress in it.</summary>
public static class ConfigValidator
{
    public static bool ValidateConfig(
        WeeklyChallengeEventConfig? config, GameEventRewardTypeList? rewardTypeList, ConfigData configData, int localThemeDataCount) =>
        config is { IsValid: true, Checkpoints: [_, ..] steps, Objects: { } themes }
        && themes.Count <= localThemeDataCount
        && themes.TrueForAll(theme => theme >= 1)
        && steps.TrueForAll(step => step is { mission: >= 1, reward: >= 1 } && IsKnownReward(step.type, rewardTypeList, configData));

    /// <summary>The end date and the ladder are left out, so that a running season can be extended or tuned.</summary>
    public static bool CheckIfConfigHasMajorChanges(WeeklyChallengeEventConfig? a, WeeklyChallengeEventConfig? b) =>
        a == null || b == null
        || (a.enable, a.IsValid, a.StartDate, LoopOf(a)) != (b.enable, b.IsValid, b.StartDate, LoopOf(b))
        || !(a.Objects ?? []).SequenceEqual(b.Objects ?? []);

    internal static bool IsKnownReward(string name, GameEventRewardTypeList? rewardTypeList, ConfigData configData) =>
        rewardTypeList?.GetSpriteByName(name) != null || configData.IsDoubleCollect(name);

    private static (string?, int, int) LoopOf(DefaultEventConfig config) =>
        config.IsLoop ? (config.loop!.type, config.loop.value, config.loop.delay) : (EventLoopType.NONE, 0, 0);
}
