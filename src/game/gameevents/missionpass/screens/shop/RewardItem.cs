/*
 * Fills one row from a RewardData: InitUI looks up the picture by the reward type's name and
 * writes the amount as "x5".
 */
namespace RedeRirov.MissionPass;

/// <summary>One sum in the premium shop's list.</summary>
public sealed class RewardItem : Component
{
    public const string TemplateName = "MissionPassRewardItem";

    public Image imageIcon = null!;
    public Text textQuantity = null!;

    public void InitUI(RewardData rewardData)
    {
        imageIcon.ShowOrHide(MissionPassSpriteManager.Find(rewardData.RewardType?.RewardName));
        textQuantity.Value = $"x{rewardData.Quantity}";
    }
}
