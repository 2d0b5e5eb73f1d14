namespace RedeRirov.DailyReward;

/// <summary>The calendar as its text spells it.</summary>
public sealed class DailyRewardDataManager
{
    public List<DailyRewardDay> DailyReward = [];
}

/// <summary>One of the calendar's seven days, whose lists take turns week by week.</summary>
public sealed class DailyRewardDay()
{
    public string Note = "";
    public List<RewardList> RewardLists = [];

    public DailyRewardDay(List<RewardDataList> lists, string note = "") : this()
    {
        Note = note;
        RewardLists = lists.ConvertAll(list => new RewardList
        {
            Rewards = list.RewardDatas.ConvertAll(reward => reward.ToString()),
            HasReward = list.HasReward,
        });
    }

    public DailyRewardDay(DailyRewardDay other) : this() => (Note, RewardLists) = (other.Note, other.RewardLists);

    /// <param name="dayNumber">In the streak, from 1.</param>
    public RewardList ListFor(int dayNumber) => RewardLists[(dayNumber - 1) / DailyRewardConstant.TotalDay % RewardLists.Count];
}
