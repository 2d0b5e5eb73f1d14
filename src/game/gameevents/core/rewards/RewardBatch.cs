namespace PVKGameEvent.DynamicReward;

/// <summary>Sums over a list of rewards.</summary>
internal static class RewardBatch
{
    /// <summary>One record a name: internal items as they arrive, then the type list's in its order. Other names are dropped.</summary>
    public static List<RewardData> Combine(List<RewardData> rewards, GameEventRewardTypeList? types)
    {
        var internalItems = rewards.Where(reward => GameEventExtensions.GetInternalItemSprite(reward.RewardName) != null);
        var listed = (types?.DynamicRewards ?? []).Select(type => new RewardData(type.RewardName, 0));
        return
        [
            .. internalItems.Concat(listed)
                .DistinctBy(kind => kind.RewardName)
                .Select(kind => new RewardData(kind.RewardName, Total(kind.RewardName), kind.DoubleCollect, kind.CustomName))
                .Where(sum => sum.Quantity > 0),
        ];

        int Total(string name) => rewards.Where(reward => reward.RewardName == name).Sum(reward => reward.Quantity);
    }

    /// <summary>The rewards in the form in which they are granted.</summary>
    public static List<(string Name, int Amount)> Amounts(List<RewardData> rewards, int bonus = 1) =>
        rewards.ConvertAll(reward => (reward.RewardName, reward.Quantity * bonus));
}
