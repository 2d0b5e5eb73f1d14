namespace RedeRirov.MissionPass;

/// <summary>A kind of reward: the name of its sprite, and the abbreviation by which configurations and the host know it.</summary>
public sealed class RewardType(string rewardName, string abbreviationName)
{
    public string RewardName = rewardName;
    public string AbbreviationName = abbreviationName;

    public override string ToString() => $"RewardName: {RewardName}, AbbreviationName: {AbbreviationName}";
}

/// <summary>The JSON shape of the reward-type table.</summary>
public sealed class RewardTypeList
{
    public List<RewardType?>? RewardTypes;
}
