/*
 * Shows one reward as a picture with its amount: InitUI fills both and switches the marks that fit
 * the reward, and ChangeColor tints the listed images and then the amount.
 */
using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The reward at the end of the progress bar.</summary>
public sealed class ProgressDisplayedRewardItem : AssignableRewardItem
{
    public Element quantityFrame = null!;
    public Image inUseImageIcon = null!;
    public Text inUseTextQuantity = null!;
    public Element doubleCollectTag = null!;
    public Element? clock;
    public List<Image> imagesToChangeColor = [];

    public override void InitUI(RewardData reward)
    {
        base.InitUI(reward);
        inUseImageIcon.Sprite = IconOf(reward);
        inUseTextQuantity.Value = AmountOf(reward);
        quantityFrame.SetActive(true);
        // This clock is optional, and unlike the ladder's it also shows for a timed booster.
        clock?.SetActive(reward.IsTimed);
        doubleCollectTag.SetActive(reward.DoubleCollect);
    }

    public override void ChangeColor(Color color)
    {
        imagesToChangeColor.ForEach(image => image.Color = color);
        inUseTextQuantity.Color = color;
    }
}
