/*
 * Shows a reward's sprite and its amount, such as "x10"; without a sprite manager the icon's
 * sprite becomes null.
 */
namespace RedeRirov.DailyReward;

/// <summary>One reward in a <see cref="PanelRewardDetail"/>.</summary>
public sealed class RewardItem(Image _imageIcon, Text _textQuantity) : Component
{
    public void InitUI(string rewardTypeName, int quantity)
    {
        _imageIcon.Sprite = DailyRewardSpriteManager.I?.GetSpriteByName(rewardTypeName);
        _textQuantity.Value = $"x{quantity}";
    }
}
