/*
 * Answers taps on a reward: a ready one is claimed, others explain themselves in a message, and
 * one in state None does nothing. A claim runs from OnClaimClicked, which needs a connection, to
 * OnClaim, which marks the saved entry, saves it and has the checkpoints redrawn. The free and
 * premium views supply what differs, the saved entry and the chest picture.
 */
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

// What a tap on a reward does.
public abstract partial class MissionPassRewardView
{
    public virtual void OnRewardClicked()
    {
        var texts = MissionPassGameEventManager.GetConfigData() ?? new();
        switch (rewardState)
        {
            case RewardState.ReadyToClaim:
                OnClaimClicked();
                break;
            case RewardState.AlreadyClaim:
                Say(texts.TextAlreadyClaimReward);
                break;
            // Has to stand before the plain Locked and Unlocked cases, since the first match wins:
            // a closed chest tells its contents and not why it is closed.
            case RewardState.Locked or RewardState.Unlocked when missionPassReward?.IsChest() == true:
                ShowMessageRewardInChest();
                break;
            case RewardState.Locked:
                Say(texts.GetTextActivePass());
                break;
            case RewardState.Unlocked:
                Say(texts.TextPassLevel);
                break;
        }
    }

    public virtual void OnClaimClicked()
    {
        if (PanelNoInternetManager.RequireConnection())
            OnClaim();
    }

    public virtual void OnClaim()
    {
        // Without a saved entry there is nowhere to record the claim, so nothing happens.
        if (Hub.UserProgress?.GetCheckPoint(checkPointIndex) is not { } entry)
            return;

        // A cloud save that arrived under the open screen may have claimed it already.
        var saved = SavedStateIn(entry);
        if (!saved.isClaimed)
            FloatingRewardAndClaimAllRewardManager.PlayAnimationClaim(RewardData.ToEventRewards(GetRewards()), chestReward.Position);
        // Set before the save and the redraw, so that both see the claim.
        saved.isClaimed = true;
        Hub.CheckPointManager?.CheckAndSaveCheckPointsList();
        MissionPassPopupMainManager.UpdateUICheckPoints(hasAnimation: false);
    }

    public virtual void ShowMessageRewardInChest() => Say(string.Join("  ", RewardData.ToEventRewards(GetRewards()).Select(
        item => $"<sprite name={item.RewardName}> +{(item.IsTimed ? GetFormatTimeReward(item.Quantity) : item.Quantity)}")));

    protected abstract Data.RewardData SavedStateIn(Data.CheckPoint entry);

    private void Say(string message) => MissionPassMessage.I?.ShowMessage(chestReward.Position, message);
}

/// <summary>The reward of the free track.</summary>
public sealed class MissionPassRewardFreeView : MissionPassRewardView
{
    public override Sprite? GetChestIcon() => MissionPassSpriteManager.Find(MissionPassSpriteManager.FreeChestName);

    protected override Data.RewardData SavedStateIn(Data.CheckPoint entry) => entry.rewardDataFree;
}

/// <summary>The reward of the premium track, whose chest changes every five checkpoints.</summary>
public sealed class MissionPassRewardVipView : MissionPassRewardView
{
    private const int CheckPointsPerChest = 5;

    protected override bool AnimatesLock => true;

    public override Sprite? GetChestIcon()
    {
        var chest = checkPointIndex / CheckPointsPerChest % MissionPassSpriteManager.PremiumChests;
        // A remainder of 0 takes the last number, so numbers run from 1. If there were three
        // chests, checkpoints 0 to 4 would get number 3, 5 to 9 number 1, 10 to 14 number 2, and
        // 15 to 19 number 3 again.
        var number = chest == 0 ? MissionPassSpriteManager.PremiumChests : chest;
        return MissionPassSpriteManager.Find(MissionPassSpriteManager.ChestName + number);
    }

    protected override Data.RewardData SavedStateIn(Data.CheckPoint entry) => entry.rewardDataVip;
}
