/*
 * Splits a day's rewards into the first coin entry and the rest, fills the fixed items from both
 * and hides the items left over; RewardUIBig reads the coin-only flag afterwards to choose its
 * background.
 */
namespace RedeRirov.DailyReward;

/// <summary>Lists a day's rewards: the coins in a place of their own, the others in two rows.</summary>
public sealed class PanelRewardDetail : Component
{
    private const string Coins = "C";
    private const int ItemsInFirstRow = 2;

    /// <summary>The first is for the coins.</summary>
    public RewardItem[] _rewardItems = [];

    public Element[] panelsHorizontal = [];

    private bool _isCoinOnly;

    public bool IsCoinOnly() => _isCoinOnly;

    public void InitUI(List<RewardData> rewardList)
    {
        if (rewardList.Count == 0)
            return;

        var coinsAt = rewardList.FindIndex(reward => reward.RewardType.AbbreviationName == Coins);
        // Without coins the index is -1, which matches no entry, so the whole list stays here.
        var others = rewardList.Where((_, i) => i != coinsAt).ToList();
        _isCoinOnly = others.Count == 0;
        panelsHorizontal[0].SetActive(others.Count > 0);
        panelsHorizontal[1].SetActive(others.Count > ItemsInFirstRow);
        foreach (var (i, item) in _rewardItems.Index())
        {
            // An index of -1 or past the end gives null, which hides the item.
            var reward = i == 0 ? rewardList.ElementAtOrDefault(coinsAt) : others.ElementAtOrDefault(i - 1);
            item.SetActive(reward != null);
            if (reward != null)
                item.InitUI(reward.RewardType.RewardName, reward.Quantity);
        }
    }
}
