/*
 * Works out which rewards are earned but unclaimed, and hands them over. Owed pairs a ladder with
 * a saved record and yields each waiting reward, and IsBankOwed judges the bonus bank; both the
 * yes-or-no questions and ClaimAll rest on these two, so they agree on what is due. The static
 * entry points rebuild the ladder from the record's own rawData, while the instance ones use the
 * current Ladder and the hub's record.
 */
using RedeRirov.MissionPass.Data;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

// What the player has earned and not yet claimed.
public sealed partial class MissionPassCheckPointManager
{
    /// <summary>Asked of the ladder that the record was played on, which need not be the current one.</summary>
    public static bool AnyClaimableReward(MissionPassUserProgress? userProgress, MissionPassConfigData configData) =>
        userProgress != null && LadderOf(userProgress) is { Count: > 0 } ladder && IsAnythingOwed(ladder, userProgress, configData);

    /// <summary>Marks everything owed as claimed, and answers it. None for a record whose pass was never opened.</summary>
    public static List<RewardData>? GetRewardAfterEnd(MissionPassUserProgress? userProgress, MissionPassConfigData configData)
    {
        // Null means a record that was never opened or has no usable ladder; an opened one with
        // nothing owed gives an empty list.
        if (userProgress is not { openCount: > 0 } || LadderOf(userProgress) is not { Count: > 0 } ladder)
            return null;
        var rewards = ClaimAll(ladder, userProgress, configData);
        // The claimed marks are stored before the caller gets the list, so a later call does not
        // pay the same rewards again.
        userProgress.SaveData();
        return rewards;
    }

    /// <summary>
    /// Has no openCount test and makes no SaveData call of its own, unlike the static form.
    /// </summary>
    public List<RewardData>? GetRewardAfterEnd() =>
        Hub.UserProgress is { } progress ? ClaimAll(Ladder, progress, _missionPassConfigData) : null;

    /// <summary>
    /// InitDataCheckPoint asks this before it lets go of another season's record.
    /// </summary>
    public bool HasRewardToClaim() => Hub.UserProgress is { } progress && IsAnythingOwed(Ladder, progress, _missionPassConfigData);

    /// <summary>The first checkpoint with a reward to claim; none when nothing waits on the ladder.</summary>
    public int? FirstClaimableIndex(MissionPassUserProgress progress) =>
        Owed(Ladder, progress).Select(owed => (int?)owed.Index).FirstOrDefault();

    /// <summary>
    /// Indexes count the valid checkpoints: if the second of three nodes is malformed, the third
    /// gets index 1. The missions built here carry no saved values, which is enough because Owed
    /// goes by the record's reward states.
    /// </summary>
    private static List<MissionPassCheckPoint> LadderOf(MissionPassUserProgress progress) =>
        [.. GameJson.Parse(progress.rawData).CheckPoints().Select(node => new MissionPassCheckPoint(node)).Where(it => it.IsInitialized)];

    private static IEnumerable<(int Index, MissionPassReward Reward, Data.RewardData State)> Owed(
        List<MissionPassCheckPoint> ladder, MissionPassUserProgress progress)
    {
        // Zip stops at the shorter list: 10 checkpoints against 8 entries yield indexes 0 to 7.
        foreach (var (index, (checkPoint, entry)) in ladder.Zip(progress.checkPoints).Index())
        {
            if (checkPoint.GetRewardFree() is { } free && entry.rewardDataFree.IsWaiting)
                yield return (index, free, entry.rewardDataFree);
            // A waiting VIP reward also needs the active pass. One checkpoint can yield twice,
            // free first, with the same index.
            if (checkPoint.GetRewardVip() is { } vip && progress.isActivePass && entry.rewardDataVip.IsWaiting)
                yield return (index, vip, entry.rewardDataVip);
        }
    }

    /// <summary>
    /// Reaching the need is enough: with a need of 50, a level of 49 is not owed and 50 is.
    /// </summary>
    private static bool IsBankOwed(MissionPassUserProgress progress, MissionPassConfigData settings) =>
        progress.isActivePass && progress.bonusBankLevel >= settings.BonusBankValueNeededPerClaim;

    private static bool IsAnythingOwed(
        List<MissionPassCheckPoint> ladder, MissionPassUserProgress progress, MissionPassConfigData settings) =>
        Owed(ladder, progress).Any() || IsBankOwed(progress, settings);

    private static List<RewardData> ClaimAll(
        List<MissionPassCheckPoint> ladder, MissionPassUserProgress progress, MissionPassConfigData settings)
    {
        var rewards = new List<RewardData>();
        // Owed runs lazily, so states are marked while it is still walking. That works because
        // each state is tested before it is handed out and marking changes neither list.
        foreach (var (_, reward, state) in Owed(ladder, progress))
        {
            rewards.AddRange(reward.GetRewards());
            state.isClaimed = true;
        }

        if (IsBankOwed(progress, settings))
        {
            // Paid once however far the level is above the need: 120 against 50 adds the bank's
            // rewards one time before the reset.
            rewards.AddRange(settings.BonusBankRewards);
            progress.ResetBonusBankLevel();
        }

        return rewards;
    }
}
