namespace RedeRirov.DailyReward;

/// <summary>So many of one kind of reward. Its text form is the raw reward of a calendar.</summary>
public sealed record RewardData(RewardType RewardType, int Quantity)
{
    public override string ToString() => $"{RewardType.AbbreviationName},{Quantity}";
}

/// <summary>The parsed form of a <see cref="RewardList"/>.</summary>
public sealed record RewardDataList(List<RewardData> RewardDatas, bool HasReward);
