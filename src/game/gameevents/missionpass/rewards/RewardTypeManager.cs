namespace RedeRirov.MissionPass;

/// <summary>The reward-type table. A damaged table keeps the rows before the damage.</summary>
public sealed class RewardTypeManager : IRewardTypeManager
{
    public RewardTypeManager(string json)
    {
        var rows = GameJson.Read<RewardTypeList>(json)?.RewardTypes;
        if (rows?.TrueForAll(row => row?.AbbreviationName != null && RewardTypes.TryAdd(row.AbbreviationName, row.RewardName)) != true)
            Log.Error($"The reward-type table cannot be read beyond its first {RewardTypes.Count} rows.");
    }

    /// <summary>Reward names by abbreviation, in the table's order.</summary>
    public OrderedDictionary<string, string> RewardTypes { get; } = [];

    public string GetRewardTypeString(string abbreviation) => RewardTypes.GetValueOrDefault(abbreviation, "");

    public RewardType? GetRewardType(string abbreviation) =>
        RewardTypes.TryGetValue(abbreviation, out var name) ? new(name, abbreviation) : null;

    public OrderedDictionary<string, string> GetRewardTypes() => RewardTypes;
}
