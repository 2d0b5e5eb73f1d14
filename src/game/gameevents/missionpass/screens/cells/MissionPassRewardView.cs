/*
 * Holds a reward cell's state and turns it into pictures, amounts and marks. InitData stores the
 * reward and resets the state to None, InitUI picks the chest or the single item, and SetState
 * then shows the lock, the tick or the claim button. Switch changes those three marks, at once or
 * with a pop. A tap is answered by the same rewardState.
 */
using PVKGameEvent.DynamicReward;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>What a reward cell shows.</summary>
public enum RewardState
{
    /// <summary>The premium track is not bought.</summary>
    Locked,

    /// <summary>The track is open, and the checkpoint still ahead.</summary>
    Unlocked,

    ReadyToClaim,
    AlreadyClaim,
    None,
}

/// <summary>One track's reward at one checkpoint: an item or a chest. This part holds its look.</summary>
public abstract partial class MissionPassRewardView : Component, IAnimation
{
    private const float PopSeconds = 0.2f;

    public Image imageXSign = null!;
    public Node singleReward = null!;
    public Text singleRewardQuantity = null!;
    public Image singleRewardIcon = null!;
    public Text? textTimeReward;
    public Node? panelTime;

    /// <summary>Messages and reward flights start here, also for a single item.</summary>
    public Node chestReward = null!;

    public Image chestRewardIcon = null!;
    public Node claimedIcon = null!;
    public Node lockIcon = null!;
    public Node buttonClaim = null!;
    public BlinkEffect[] blinkEffects = [];

    protected int checkPointIndex;

    private MissionPassReward? missionPassReward;
    private RewardState rewardState = RewardState.None;

    /// <summary>Whether an opened lock shrinks away, instead of vanishing.</summary>
    protected virtual bool AnimatesLock => false;

    public static string GetFormatTimeReward(int minutes) => RewardLook.FormatTime(minutes);

    public static void ShowObject(Node node, float delay)
    {
        // Scaled to nothing before it is switched on, so it is not seen at full size during the
        // delay.
        node.Scaled(0).SetActive(true);
        node.ScaleTo(1, PopSeconds).Ease(Ease.OutBack).Delay(delay);
    }

    public static void HideObject(Node node, float delay) =>
        node.ScaleTo(0, PopSeconds).Ease(Ease.InBack).Delay(delay).Then(() => node.SetActive(false));

    public virtual void InitData(MissionPassReward rewardData, int index)
    {
        (rewardState, missionPassReward, checkPointIndex) = (RewardState.None, rewardData, index);
        // Comes after the index is set, as GetChestIcon may choose the picture by it.
        InitUI();
    }

    public virtual void InitUI()
    {
        if (missionPassReward?.IsChest() is not { } isChest)
            return;
        (chestReward.Active, singleReward.Active) = (isChest, !isChest);
        UpdateReward(isChest);
    }

    public virtual void SetState(RewardState state, bool hasAnimation)
    {
        // A repeated state is ignored, so a refresh does not replay its pop. Locked is applied
        // again, because UpdateReward sets the lock by itself and hides it for a single item.
        if (state == rewardState && state != RewardState.Locked)
            return;

        rewardState = state;
        imageXSign.SetActive(false);
        if (state == RewardState.None)
            return;

        var isOpening = state is RewardState.Unlocked or RewardState.ReadyToClaim;
        Switch(lockIcon, state == RewardState.Locked, hasAnimation && isOpening && AnimatesLock, PopSeconds);
        Switch(claimedIcon, state == RewardState.AlreadyClaim, hasAnimation && state == RewardState.AlreadyClaim, PopSeconds);

        var isReady = state == RewardState.ReadyToClaim;
        // On an animated claim the button shrinks at once for 0.2 seconds and the tick waits the
        // same 0.2 before it pops up, so one follows the other.
        Switch(buttonClaim, isReady, hasAnimation && (isReady || state == RewardState.AlreadyClaim), isReady ? PopSeconds : 0);
    }

    public virtual void UpdateReward(bool isChest)
    {
        // Without saved progress no lock is shown here; a later SetState settles the lock for
        // chests and single items alike.
        lockIcon.Active = isChest && Hub.UserProgress is { isActivePass: false };
        if (isChest)
            chestRewardIcon.Sprite = GetChestIcon();
        else
            UpdateSingeReward();
    }

    public void UpdateSingeReward()
    {
        // Only the first item is shown; a null or empty list leaves the cell as it was.
        if (GetRewards() is not [var item, ..])
            return;

        // A timed item shows its quantity as a duration in the pill and leaves the main label
        // blank, while an untimed 5 reads "+5" there. A quantity of 0 counts as untimed and hides
        // the label.
        var isTimed = item.Quantity != 0 && item.ToEventReward() is { IsTimed: true };
        panelTime?.SetActive(isTimed);
        textTimeReward?.Value = isTimed ? $"+{GetFormatTimeReward(item.Quantity)}" : "";
        singleRewardQuantity.SetActive(item.Quantity != 0);
        singleRewardQuantity.Value = isTimed ? "" : $"+{item.Quantity}";
        singleRewardIcon.ShowOrHide(MissionPassSpriteManager.Find(item.RewardType?.RewardName));
    }

    public void UpdateVipReward() { }

    public virtual Sprite? GetChestIcon() => null;

    public virtual void PlayAnimation() => Array.ForEach(blinkEffects, effect => effect.PlayAnimation());

    public virtual void StopAnimation() => Array.ForEach(blinkEffects, effect => effect.StopAnimation());

    /// <summary>The checkpoint pays nothing on this track.</summary>
    public virtual void SetEmpty()
    {
        imageXSign.SetActive(true);
        singleReward.Active = chestReward.Active = lockIcon.Active = claimedIcon.Active = buttonClaim.Active = false;
        // None keeps a tap silent and the row from counting this track as claimable.
        rewardState = RewardState.None;
    }

    public virtual List<RewardData>? GetRewards() => missionPassReward?.GetRewards();

    public RewardState GetRewardState() => rewardState;

    private static void Switch(Node mark, bool isShown, bool isAnimated, float delay)
    {
        // A hide still running would switch the mark off at its end, and a finished one has left
        // the scale at 0, so both are undone first.
        mark.KillTweens();
        mark.Scaled(1);
        if (!isAnimated)
            mark.Active = isShown;
        else if (isShown)
            ShowObject(mark, delay);
        else
            HideObject(mark, delay);
    }
}
