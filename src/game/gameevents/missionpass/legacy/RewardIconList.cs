namespace RedeRirov.PanelClaimReward;

/// <summary>The kinds of reward of the older pass.</summary>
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
    Shuffle,
}

/// <summary>The pictures of a kind of reward; objects have one each.</summary>
public sealed record RewardIcon(RewardType rewardType, List<Sprite> spriteRewardIcon);

/// <summary>A chest's two pictures: closed, then open.</summary>
public sealed record ChestIcon(List<Sprite> spriteChestIcon);

/// <summary>The icon tables of the older claim panel.</summary>
public sealed class RewardIconList
{
    public List<RewardIcon> rewardIcons = [];
    public List<ChestIcon> chestIcons = [];

    public Sprite? GetRewardIcon(MatchPass.Reward reward) => rewardIcons.Find(icon => icon.rewardType == reward.GetRewardType())
        ?.spriteRewardIcon.ElementAtOrDefault(reward.GetRewardType() == RewardType.Object ? reward.GetQuantity() - 1 : 0);

    public Sprite GetChestRewardIcon(int chestIndex, bool isOpen) => chestIcons[chestIndex].spriteChestIcon[isOpen ? 1 : 0];

    public int GetChestCount() => chestIcons.Count;
}

/// <summary>One reward on the older claim panel.</summary>
public sealed class ChestReward(Image _imageRewardIcon, Text _textRewardQuanity) : Component
{
    private static readonly Vector2 IconPosition = new(0, 33.3f);

    public RewardType RewardType { get; private set; }
    public int Quantity { get; private set; }

    public void SetReward(MatchPass.Reward reward, Sprite spriteIcon)
    {
        (RewardType, Quantity, _imageRewardIcon.Sprite) = (reward.GetRewardType(), reward.GetQuantity(), spriteIcon);
        UpdateUI(reward);
    }

    public void UpdateUI(MatchPass.Reward reward)
    {
        _imageRewardIcon.Rect.AnchoredPosition = IconPosition;
        _textRewardQuanity.SetActive(true);
        _textRewardQuanity.Value = reward.GetStringRewardFormat();
    }
}
