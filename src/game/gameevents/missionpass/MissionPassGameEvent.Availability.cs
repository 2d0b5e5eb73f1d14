using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>The questions that <see cref="MissionPassGameEvent.AnyClaimableGift"/> answers.</summary>
public enum GiftTest
{
    Now = 1,
    BeyondFirstCheckPoint,
    NowOrPending,

    /// <summary>The pending counts complete the current checkpoint.</summary>
    Pending,
}

// Whether the home button shows, and whether anything waits behind it.
public sealed partial class MissionPassGameEvent
{
    private bool CanMoveOn => missionPassEventConfigList?.AbleToUpdateConfig(MissionPassConfigData) == true;

    public static bool IsClaimable(Data.RewardData? state, bool isVip) => state is { IsWaiting: true } && (!isVip || Hub.HasPremium);

    /// <summary>Joins the chosen event, and shows or hides the home button.</summary>
    public bool CheckAvailable()
    {
        Log.Info("Mission Pass Flow - CheckAvailable");
        if (!JoinChosenEvent() || Hub.EventConfig is not { } config)
            return ShowButton(false);

        if (config.IsInSeason())
            return ShowButton(true);

        // Outside a season the button stays for as long as something can be paid.
        if (AnyClaimableGift(GiftTest.Now))
            return ShowButton(config.IsInDelayTime() ? Hub.UserProgress is { openCount: > 0 } : !config.IsPreEvent());
        if (config.IsInDelayTime() && !CanMoveOn)
            return ShowButton(true);
        if (_isRefreshing)
            return ShowButton(false);

        // The refresh makes its own check, which sets the button for the event chosen next.
        RefreshData();
        return Hub.EventConfig?.IsPreEvent() == false || ShowButton(false);
    }

    public bool AnyClaimableGift(GiftTest type)
    {
        if (Hub.UserProgress is not { } progress || Hub.CheckPointManager is not { } ladder)
            return false;

        return type switch
        {
            GiftTest.Now => ladder.FirstClaimableIndex(progress) != null || IsBankFull(progress),
            GiftTest.BeyondFirstCheckPoint => ladder.FirstClaimableIndex(progress) > 0,
            GiftTest.NowOrPending => AnyClaimableGift(GiftTest.Now) || AnyClaimableGift(GiftTest.Pending),
            GiftTest.Pending => PendingCountsComplete(progress, ladder.GetCheckPointByIndex(progress.currentCheckPoint)),
            _ => false,
        };
    }

    private static bool PendingCountsComplete(Data.MissionPassUserProgress progress, MissionPassCheckPoint? checkPoint) =>
        checkPoint != null && progress.AnyTempMissionData() && !progress.IsCompleteAllCheckPoint()
        && checkPoint.GetMission().GetMissionList().TrueForAll(
            mission => mission.GetRemainingValue() <= progress.GetTempMissionData(mission.MissionType, mission.ItemName));

    private bool IsBankFull(Data.MissionPassUserProgress progress) =>
        progress.IsCompleteAllCheckPoint() && progress.bonusBankLevel >= MissionPassConfigData.BonusBankValueNeededPerClaim;

    private bool JoinChosenEvent()
    {
        // Without an event no win may count: saving it would bring the deleted record back.
        _initialized = false;
        if (string.IsNullOrEmpty(MissionPassConfigData.MissionPassName))
            return false;
        if (missionPassEventConfigList?.GetEventConfig() is not { } chosen)
            return GiveUp("eventConfig is null. Hide Mission Pass Button");
        if (!MissionPassConfig.VerifyConfig(chosen.configData))
            return GiveUp("CheckAvailable verify config fail. Hide Mission Pass button");

        SetEventConfig(chosen);
        if (Hub.EventConfig == null)
            return GiveUp("CheckAvailable null event config. Hide Mission Pass button");
        InitData(chosen.configData!);
        return _initialized;

        static bool GiveUp(string reason)
        {
            Log.Info(reason);
            return false;
        }
    }

    private bool ShowButton(bool isShown)
    {
        SetActiveButtonMissionPass(isShown);
        if (isShown)
            MissionPassButton.UpdateUI();
        return isShown;
    }
}
