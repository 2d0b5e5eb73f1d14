namespace PVKGameEvent.DynamicReward;

/// <summary>One reward of an event. A name that contains "Time" is a timed reward, whose quantity counts minutes.</summary>
public sealed class RewardData(string rewardName, int quantity, bool doubleCollect = false, string customName = "")
{
    public string RewardName = rewardName;
    public int Quantity = quantity;

    /// <summary>The reward is the double-collect booster, whose icon is the picture named <see cref="CustomName"/>.</summary>
    public bool DoubleCollect = doubleCollect;

    public string CustomName = customName;

    public bool IsTimed => RewardName.Contains("Time", StringComparison.Ordinal);

    public override string ToString() => $"{RewardName},{Quantity}, {DoubleCollect}";
}

/// <summary>The rewards that the game itself pays.</summary>
public static class RewardNames
{
    public const string Coins = "C";
    public const string Hint = "H";
    public const string Freeze = "F";
    public const string Magnet = "M";
    public const string ExtraTime = "E";
}
