using System.Text.Json.Serialization;

namespace NewFeature.EventOfferHalloween2022;

/// <summary>What a reward is of. Lives and objects are not given.</summary>
[JsonConverter(typeof(JsonStringEnumConverter))]
public enum RewardType
{
    None,
    Coin,
    Hint,
    Freeze,
    ExtraTime,
    Magnet,
    Life,
    Object,
}

/// <summary>One line of a pack.</summary>
public sealed class Reward
{
    public RewardType RewardType;
    public int Quantity;
}

/// <summary>One pack of the trail.</summary>
public sealed class PackData
{
    public string PackName = "";
    public List<Reward> Rewards = [];
    public bool isFree;

    /// <summary>Of several rewards of one type, the last counts.</summary>
    public Goods ToGoods() =>
        new(Of(RewardType.Coin), Of(RewardType.Hint), Of(RewardType.Freeze), Of(RewardType.Magnet), Of(RewardType.ExtraTime));

    private int Of(RewardType type) => Math.Max(0, Rewards.FindLast(reward => reward.RewardType == type)?.Quantity ?? 0);
}

/// <summary>The packs of the Halloween offer, in order.</summary>
public sealed class EventOfferPackData
{
    public List<PackData> PackDatas = [];

    public static EventOfferPackData instance => field ??= ShippedText.Load<EventOfferPackData>("EventOfferHalloween2022PackData.json");
}
