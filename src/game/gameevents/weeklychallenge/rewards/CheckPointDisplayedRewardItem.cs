using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The reward in a ladder cell. One that is unlimited for some minutes has marks and a text of its own.</summary>
public sealed class CheckPointDisplayedRewardItem : AssignableRewardItem
{
    public Element quantityFrame = null!;
    public Image inUseImageIcon = null!;
    public Text normalQuantity = null!;
    public Text timeQuantity = null!;
    public Element doubleCollectTag = null!;
    public Element clock = null!;
    public Element infiniteIcon = null!;

    public override void InitUI(RewardData reward)
    {
        base.InitUI(reward);
        var isUnlimited = reward is { IsTimed: true, DoubleCollect: false };
        inUseImageIcon.Sprite = IconOf(reward);
        (isUnlimited ? timeQuantity : normalQuantity).Value = AmountOf(reward);
        quantityFrame.SetActive(!isUnlimited);
        normalQuantity.SetActive(!isUnlimited);
        timeQuantity.SetActive(isUnlimited);
        infiniteIcon.SetActive(isUnlimited);
        clock.SetActive(isUnlimited);
        doubleCollectTag.SetActive(reward.DoubleCollect);
    }
}
