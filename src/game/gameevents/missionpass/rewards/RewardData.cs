using EventReward = PVKGameEvent.DynamicReward.RewardData;

namespace RedeRirov.MissionPass;

/// <summary>One reward item of the pass. It has no type when its abbreviation is not in the table.</summary>
public sealed class RewardData(RewardType? rewardType, int quantity)
{
    public RewardType? RewardType = rewardType;
    public int Quantity = quantity;

    /// <summary>The items as the event framework grants them; those without a type are left out.</summary>
    public static List<EventReward> ToEventRewards(IEnumerable<RewardData>? items) =>
        [.. (items ?? []).Select(item => item.ToEventReward()).OfType<EventReward>()];

    public EventReward? ToEventReward() => RewardType == null ? null : new EventReward(RewardType.AbbreviationName, Quantity);

    public override string ToString() => $"{RewardType?.AbbreviationName},{Quantity}";
}
