namespace PVKGameEvent.DynamicReward;

/// <summary>A kind of reward: its name, its icon and what is written before its amount.</summary>
public sealed record GameEventDynamicReward(string RewardName, Sprite? Sprite, string RewardPrefix = "+");

/// <summary>The kinds of reward, in the order in which the claim-all panel shows them. Lookups answer the first match.</summary>
public sealed class GameEventRewardTypeList(params IEnumerable<GameEventDynamicReward> dynamicRewards)
{
    public List<GameEventDynamicReward> DynamicRewards { get; } = [.. dynamicRewards];

    public GameEventDynamicReward? GetRewardByName(string name) => DynamicRewards.Find(type => type.RewardName == name);

    public GameEventDynamicReward? GetRewardBySpriteName(string name) => DynamicRewards.Find(type => type.Sprite?.Name == name);

    public Sprite? GetSpriteByName(string name) => GetRewardByName(name)?.Sprite;

    public Sprite? GetSpriteBySpriteName(string name) => GetRewardBySpriteName(name)?.Sprite;

    public string GetRewardPrefixByName(string name) => GetRewardByName(name)?.RewardPrefix ?? "";

    public bool IsValidReward(string name) => GetRewardByName(name) != null;

    public Dictionary<string, Sprite?> GetRewardTypes() =>
        DynamicRewards.DistinctBy(type => type.RewardName).ToDictionary(type => type.RewardName, type => type.Sprite);
}
