namespace RedeRirov.DailyReward;

/// <summary>A kind of reward: the name of its sprite, and the letters by which a calendar calls it.</summary>
public sealed record RewardType(string RewardName, string AbbreviationName)
{
    public override string ToString() => $"RewardName: {RewardName}, AbbreviationName: {AbbreviationName}";
}

/// <summary>The reward-type table as its text spells it.</summary>
public sealed class RewardTypeList
{
    public List<RewardType> RewardTypes = [];
}

/// <summary>Resolves the abbreviations of a calendar.</summary>
public sealed class RewardTypeManager
{
    /// <exception cref="ArgumentException">The text is no table, or it repeats an abbreviation.</exception>
    public RewardTypeManager(string? tableText)
    {
        var table = GameJson.Read<RewardTypeList>(tableText) ?? throw new ArgumentException("The reward-type table cannot be read.");
        RewardTypes = table.RewardTypes.ToDictionary(type => type.AbbreviationName, type => type.RewardName);
    }

    /// <summary>Names by abbreviation.</summary>
    public Dictionary<string, string> RewardTypes { get; }

    public RewardType? GetRewardType(string abbreviationName) =>
        RewardTypes.TryGetValue(abbreviationName, out var name) ? new RewardType(name, abbreviationName) : null;

    public string GetRewardTypeString(string abbreviationName) => RewardTypes.GetValueOrDefault(abbreviationName, "");
}
