namespace RedeRirov.DailyReward;

/// <summary>One of the panel's seven slots: it knows its day's rewards and shows them through a cell.</summary>
public sealed class Reward(RewardUIComponent _rewardUI) : Component
{
    private List<RewardData> _rewardList = [];

    /// <summary>Answers whether this is today's slot and offers the bonus claim.</summary>
    public bool Init(DailyRewardDay dailyRewardDay, int dayNumber)
    {
        var offer = dailyRewardDay.ListFor(dayNumber);
        var isClaimed = !DailyRewardUtilities.IsAbleToShowDailyReward();
        var isToday = dayNumber == DailyRewardUtilities.GetDisplayDay();
        _rewardList = offer.GetListRewardData() ?? [];
        _rewardUI.UpdateUI(_rewardList, dayNumber, isToday, isClaimed);
        if (isToday)
            DailyRewardManager.OnUpdateUIButton?.Invoke(offer.HasReward);
        return isToday && offer.HasReward;
    }

    public List<RewardData> GetRewardDataList() => _rewardList;

    public void PlayAnimation() => _rewardUI.PlayAnimation();

    public Vector3 GetPosition() => _rewardUI.GetPosition();
}
