/*
 * Gives each kind of older reward its icon name and, where needed, its own wording or claim. Most
 * classes only pass their arguments to Reward and inherit its claim through the OnGetReward hook.
 * Life formats its quantity as a duration, and Object records a collectible in the player's
 * preferences instead of raising the hook.
 */
using RedeRirov.MatchPass.Data;
using RedeRirov.PanelClaimReward;

namespace RedeRirov.MatchPass;

/// <summary>Coins.</summary>
public sealed class Coin : Reward
{
    /// <summary>
    /// The type is taken from the text's letter and not from the class, here and in the sibling
    /// classes, so the caller must choose the class that fits the letter.
    /// </summary>
    public Coin(string rewardRawData) : base(rewardRawData) { }
    public Coin(RewardType rewardType, int quantity) : base(rewardType, quantity) { }

    public override string GetIconName() => "icon_coin";

    /// <summary>
    /// Drops the plus sign in messages only: 100 coins read "100" here but "+100" in
    /// GetStringRewardFormat.
    /// </summary>
    public override string GetStringMessageFormat() => $"{GetQuantity()}";
}

/// <summary>The hint booster.</summary>
public sealed class Hint : Reward
{
    public Hint(string rewardRawData) : base(rewardRawData) { }
    public Hint(RewardType rewardType, int quantity) : base(rewardType, quantity) { }

    public override string GetIconName() => "icon_hint";
}

/// <summary>The freeze booster.</summary>
public sealed class Freeze : Reward
{
    public Freeze(string rewardRawData) : base(rewardRawData) { }
    public Freeze(RewardType rewardType, int quantity) : base(rewardType, quantity) { }

    public override string GetIconName() => "icon_freeze";
}

/// <summary>The magnet booster.</summary>
public sealed class Magnet : Reward
{
    public Magnet(string rewardRawData) : base(rewardRawData) { }
    public Magnet(RewardType rewardType, int quantity) : base(rewardType, quantity) { }

    public override string GetIconName() => "icon_magnet";
}

/// <summary>The extra-time booster.</summary>
public sealed class ExtraTime : Reward
{
    public ExtraTime(string rewardRawData) : base(rewardRawData) { }
    public ExtraTime(RewardType rewardType, int quantity) : base(rewardType, quantity) { }

    public override string GetIconName() => "icon_extra_time";
}

/// <summary>Unlimited lives; the quantity counts seconds.</summary>
public sealed class Life : Reward
{
    public Life(string rewardRawData) : base(rewardRawData) { }
    public Life(RewardType rewardType, int quantity) : base(rewardType, quantity) { }

    public override string GetIconName() => "icon_heart";

    public override string GetStringRewardFormat()
    {
        // 90 seconds split into 1 minute and 30 seconds, so "30s" follows the formatted minute;
        // 120 leave no remainder and show minutes alone.
        var (minutes, seconds) = Math.DivRem(GetQuantity(), 60);
        return $"+{MissionPass.MissionPassRewardView.GetFormatTimeReward(minutes)}{(seconds > 0 ? $"{seconds}s" : "")}";
    }
}

/// <summary>The shuffle booster.</summary>
public sealed class Shuffle : Reward
{
    public Shuffle(string rewardRawData) : base(rewardRawData) { }
    public Shuffle(RewardType rewardType, int quantity) : base(rewardType, quantity) { }

    public override string GetIconName() => "icon_shuffle";
}

/// <summary>A collectible object; the quantity says which.</summary>
public sealed class Object : Reward
{
    public Object(string rewardRawData) : base(rewardRawData) { }
    public Object(RewardType rewardType, int quantity) : base(rewardType, quantity) { }

    public override string GetIconName() => "icon_object";

    /// <summary>
    /// Quantity 3 gives "Dinosaur03". Outside 1 to 4 the name is empty, and ClaimNewObject then
    /// returns without storing anything.
    /// </summary>
    public string GetObjectName() => GetQuantity() is >= 1 and <= 4 ? $"Dinosaur{GetQuantity():00}" : "";

    /// <summary>
    /// Needs no OnGetReward handler. Claiming an object that is already held adds no second entry.
    /// </summary>
    public override void Claim() => MissionPassClaimedObject.ClaimNewObject(MatchPassObjectPackData.DinosaurPack, GetObjectName());
}
