/*
 * Deletes the three saved values of the daily reward, so that none of them is left to contradict
 * the others.
 */
using static RedeRirov.DailyReward.DailyRewardConstant;

namespace RedeRirov.DailyReward;

/// <summary>A tester's command.</summary>
public static class CheatManager
{
    public static void ClearDailyRewardData()
    {
        Log.Info("Cleared all Daily Reward data");
        Prefs.Delete(KeyUserDataFirstDayClaim);
        Prefs.Delete(KeyUserDataLastTimeClaim);
        Prefs.Delete(KeyUserDataDailyRewardClaimCount);
    }
}
