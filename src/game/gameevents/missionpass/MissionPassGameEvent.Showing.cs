using PVKGameEvent;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

// What opens by itself or on a tap, and the payout at the end of a season.
public sealed partial class MissionPassGameEvent
{
    /// <summary>A request to open the pass at the first home visit of a launch.</summary>
    public bool WillOpenMissionPass;

    public static bool AutoShow { get; set; } = true;

    public override bool CheckAutoShow(int inHomeCount)
    {
        Log.Info("Mission Pass Flow - CheckAutoShow");
        var (show, notEnoughLevel) = CheckToShowMissionPass(firstTimeCheck: inHomeCount == 0);
        Log.Info($"Any thing to show: {show}. Is not enough level: {notEnoughLevel}");
        return show;
    }

    public override void Show()
    {
        if (!PanelNoInternetManager.RequireConnection())
            return;
        if (!IsNotEnoughLevel())
            CheckToShowPopUp(base.Show);
        else if (Hub.EventConfig?.IsInSeason() == true)
            base.Show();
        Log.Info("Mission Pass Flow - Show UI");
    }

    /// <summary>Runs the action that opens the popup, unless a season that is over has to be paid out instead.</summary>
    public void CheckToShowPopUp(Action action)
    {
        if (Hub.EventConfig is not { } config || config.IsPreEvent())
            return;

        // Once the whole event is over, the popup itself pays what is left.
        if (!config.IsInEvent() || (Hub.IsRecordCurrent && config.IsInSeason()))
        {
            action();
            return;
        }

        var hasPaid = PayUnclaimedRewards();
        if (Hub.IsRecordCurrent && !CanMoveOn)
            return;
        RefreshData();
        RefreshInHomeButton();

        // With no payout to look at, the tap would seem to have done nothing.
        if (!hasPaid && _initialized && Hub.EventConfig?.IsInSeason() == true)
            action();
    }

    /// <summary>False when nothing was owed, and so no panel shows.</summary>
    internal bool PayUnclaimedRewards()
    {
        Log.Info("Claim gift Mission Pass after end");
        var rewards = RewardData.ToEventRewards(MissionPassCheckPointManager.GetRewardAfterEnd(Hub.UserProgress, MissionPassConfigData));
        if (rewards.Count == 0)
            return false;
        this.ShowClaimAllReward(
            rewards, MissionPassConfigData.TextCollectUnclaimedRewardsDescription, RefreshInHomeButton, isBooked: true);
        MissionPassButton.UpdateRedDotForMissionPass();
        return true;
    }

    private (bool Show, bool NotEnoughLevel) CheckToShowMissionPass(bool firstTimeCheck)
    {
        if (!MissionPassButton.IsButtonActive())
            return default;
        if (firstTimeCheck && WillOpenMissionPass && AnswerOpenRequest() is { Show: true } answer)
            return answer;

        // Once a day for what waits to be claimed, and whenever a win has completed a checkpoint.
        var isDue = SupportLib.TimeFromEventHelper.MeetConditionToExecuteNextEvent(MissionPassConfigData.KeyAutoShow)
            || AnyClaimableGift(GiftTest.Pending);
        var show = isDue && AutoShow && AnyClaimableGift(GiftTest.NowOrPending)
            && MissionPassUtilities.HasInternetConnection() && !IsNotEnoughLevel();
        if (show)
            WillOpenMissionPass = false;
        return (show, false);
    }

    private (bool Show, bool NotEnoughLevel) AnswerOpenRequest()
    {
        var isOnline = MissionPassUtilities.HasInternetConnection();
        if (isOnline && !IsNotEnoughLevel())
            return (true, false);

        WillOpenMissionPass = false;
        if (!isOnline)
            return default;
        AnalyticServiceManager.TrackOpenDeepLink();
        Log.Info("You not enough level");
        return Hub.EventConfig?.IsInEvent() == true ? (true, true) : default;
    }
}
