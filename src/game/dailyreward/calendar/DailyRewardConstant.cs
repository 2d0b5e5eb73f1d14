/*
 * Names what the calendar's rules store and count by; changing a key's text loses the progress
 * saved under it.
 */
namespace RedeRirov.DailyReward;

/// <summary>The daily reward's preference keys and fixed numbers.</summary>
public static class DailyRewardConstant
{
    public const string KeyUserDataFirstDayClaim = "DailyRewardFirstDayClaim";
    public const string KeyUserDataLastTimeClaim = "DailyRewardLastTimeClaim";
    public const string KeyUserDataDailyRewardClaimCount = "DailyRewardDailyRewardClaimCount";
    public const string KeyUserDataDailyRewardRemoteConfig = "DailyRewardRemoteConfig";
    public const int DailyRewardBonusMultiple = 2;
    public const string NextRewardString = "Tomorrow: ";
    /// <summary>
    /// Also the divisor for weeks: 7 days after the first claim, 7 / 7 gives week 1.
    /// </summary>
    public const int TotalDay = 7;
}
