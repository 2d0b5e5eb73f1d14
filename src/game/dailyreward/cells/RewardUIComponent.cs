namespace RedeRirov.DailyReward;

/// <summary>What a slot needs of the cell that shows its day.</summary>
public abstract class RewardUIComponent : Component
{
    public abstract void UpdateUI(List<RewardData> rewardList, int dayNumber, bool isCurrentDay, bool isClaimed);

    public abstract void UpdateState(bool isCurrentDay, bool isClaimed);

    /// <summary>The day has just been claimed.</summary>
    public abstract void PlayAnimation();

    public abstract Vector3 GetPosition();

    public abstract void OnClick();
}
