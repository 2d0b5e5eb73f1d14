using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>A reward cell that takes its icons from the weekly event, whose theme gives the booster its picture.</summary>
public class AssignableRewardItem : RewardItem
{
    protected GameEventRewardTypeListWrapper? _inUseRewardTypeList;
    protected ThemeData? _themData;

    public override void InitUI(RewardData reward) =>
        (_inUseRewardTypeList, _themData) = (ActionDelegate.GameEventRewardTypeList(), ActionDelegate.ThemeData());

    public override string GetFormatTime(int minutes) => $"{minutes}m";

    public virtual void ChangeColor(Color color) { }

    protected Sprite? IconOf(RewardData reward) =>
        _inUseRewardTypeList?.GetSpriteByName(reward.RewardName) ?? (reward.DoubleCollect ? _themData?.DoubleCollectIcon : null);

    protected string AmountOf(RewardData reward) => reward.IsTimed ? GetFormatTime(reward.Quantity) : $"{reward.Quantity}";
}
