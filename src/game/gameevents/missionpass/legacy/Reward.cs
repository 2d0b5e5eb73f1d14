/*
 * Parses a reward text into a type and a quantity, and pays it out through the OnGetReward hook.
 * Subclasses supply the icon name and may replace the wording or the way of claiming. Both values
 * are fixed at construction.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using RedeRirov.PanelClaimReward;

namespace RedeRirov.MatchPass;

/// <summary>A reward of the older pass, written as "C,100".</summary>
public abstract class Reward
{
    public const string regexPattern = MissionPass.MissionPassConfig.RewardRegexPattern;

    private readonly int _quantity;
    private readonly RewardType _rewardType;

    protected Reward(RewardType rewardType, int quantity) => (_rewardType, _quantity) = (rewardType, quantity);

    protected Reward(string rewardRawData)
    {
        // A text that does not match leaves the fields at None and 0, so the object exists but
        // IsValid answers false. The match must come first, because parts[1] below needs a comma
        // in the text.
        if (!Regex.IsMatch(rewardRawData, regexPattern))
            return;
        var parts = rewardRawData.Split(',');
        _rewardType = TypeOf(parts[0]);
        _quantity = int.TryParse(parts[1], CultureInfo.InvariantCulture, out var quantity) ? quantity : 0;
    }

    public override string ToString() => $"Reward type: {_rewardType}, Quantity: {_quantity}";

    public virtual void Claim()
    {
        // A handler must be set before any claim that reaches this base method; otherwise it
        // throws and nothing is granted.
        var grant = MatchPassActionsRequired.OnGetReward
            ?? throw new InvalidOperationException("You must set action OnGetReward before claim reward");
        grant(_rewardType, _quantity);
    }

    public virtual int GetQuantity() => _quantity;

    public virtual RewardType GetRewardType() => _rewardType;

    public virtual bool IsValidData(string rewardRawData) => Regex.IsMatch(rewardRawData, regexPattern);

    /// <summary>
    /// Only the type decides: a known letter with quantity 0 is still valid.
    /// </summary>
    public virtual bool IsValid() => _rewardType != RewardType.None;

    public virtual string GetStringRewardFormat() => $"+{_quantity}";

    public virtual string GetStringMessageFormat() => $"+{_quantity}";

    public abstract string GetIconName();

    private static RewardType TypeOf(string abbreviation) => abbreviation switch
    {
        "C" => RewardType.Coin,
        "H" => RewardType.Hint,
        "F" => RewardType.Freeze,
        "E" => RewardType.ExtraTime,
        "M" => RewardType.Magnet,
        "L" => RewardType.Life,
        "O" => RewardType.Object,
        "S" => RewardType.Shuffle,
        _ => RewardType.None,
    };
}
