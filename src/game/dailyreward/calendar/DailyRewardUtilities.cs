using static RedeRirov.DailyReward.DailyRewardConstant;
using static RedeRirov.DailyReward.TimeFromEventHelper;

namespace RedeRirov.DailyReward;

/// <summary>The calendar's rules: one claim a calendar day, and a streak that a missed day starts again. Nothing is cached.</summary>
public static class DailyRewardUtilities
{
    private static readonly PrefInt ClaimCount = new(KeyUserDataDailyRewardClaimCount);

    /// <summary>Whether a claim is possible now. Seeing a missed day, it resets the streak.</summary>
    public static bool IsAbleToShowDailyReward()
    {
        if (!Prefs.Has(KeyUserDataFirstDayClaim) || NextClaimTime() is not { } next)
            return true;
        if (Now() <= next)
            return false;

        Log.Info($"New day: {MeetConditionToExecuteNextEvent(KeyUserDataLastTimeClaim)}");
        Log.Info($"Since the last claim: {TimeFromEvent(KeyUserDataLastTimeClaim)}");
        return MeetConditionToExecuteNextEvent(KeyUserDataLastTimeClaim, onSkip: () =>
        {
            Log.Info("Reset day");
            ResetData();
        });
    }

    /// <summary>Records a claim made now.</summary>
    public static void SetDailyRewardData()
    {
        SetLastTimeClaimDailyReward(Now());
        if (Prefs.Has(KeyUserDataFirstDayClaim))
        {
            AddDailyRewardCount();
            return;
        }

        SetDailyRewardCount(1);
        Log.Info($"GetDailyRewardCount: {GetDailyRewardCount()}");
        SetFirstTimeShow();
    }

    public static int GetDailyRewardCount() => ClaimCount.Get();

    public static void SetDailyRewardCount(int count) => ClaimCount.Set(count);

    public static void AddDailyRewardCount() => Log.Info($"AddDailyRewardCount: {ClaimCount.Add(1)}");

    public static void ResetDailyRewardCount() => SetDailyRewardCount(0);

    public static void SetFirstTimeShow() => OnEventExecute(KeyUserDataFirstDayClaim);

    public static void SetLastTimeClaimDailyReward(DateTime dateTime) =>
        Prefs.SetString(KeyUserDataLastTimeClaim, TimeStamps.Encode(dateTime));

    public static DateTime? GetLastTimeClaimDailyReward() => GetDateTimeExecuteEvent(KeyUserDataLastTimeClaim);

    public static void ClearFirstTimeShowDailyReward() => Prefs.Delete(KeyUserDataFirstDayClaim);

    public static void ClearLastTimeClaimDailyReward() => Prefs.Delete(KeyUserDataLastTimeClaim);

    public static void ResetData()
    {
        Log.Info("ResetData");
        ClearFirstTimeShowDailyReward();
        ResetDailyRewardCount();
        ClearLastTimeClaimDailyReward();
    }

    /// <summary>Today's number in the streak, from 1; day 8 begins the second week.</summary>
    public static int GetDisplayDay() => GetDailyRewardCount() + (MeetConditionToExecuteNextEvent(KeyUserDataLastTimeClaim) ? 1 : 0);

    /// <summary>The week of the streak that the panel shows, from 0. A clock before the first claim's day resets the streak.</summary>
    public static int GetShownWeek()
    {
        if (DayDiffFromEvent(KeyUserDataFirstDayClaim) < 0)
            ResetData();
        return DayDiffFromEvent(KeyUserDataFirstDayClaim) / TotalDay;
    }

    /// <summary>Seconds until the midnight after the last claim; 0 once it has passed. Seeing a missed day, it resets the streak.</summary>
    public static float GetRemainingTimeToGetNextDailyReward()
    {
        if (NextClaimTime() is not { } next)
            return 0;
        if (Now().Date > next)
            ResetData();
        return (float)Math.Max(0, (next - Now()).TotalSeconds);
    }

    public static void FormatTextTimer(Text text, float timeRemaining, string additionString = "")
    {
        var time = GetTimeFormat((int)timeRemaining);
        text.Value = additionString.Length == 0 ? time : $"{additionString} {time}";
    }

    public static string GetTimeFormat(int seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: > 0 } time => time.ToString(@"dd\:hh\:mm\:ss"),
        { Hours: > 0 } time => time.ToString(@"hh\:mm\:ss"),
        { Ticks: > 0 } time => time.ToString(@"mm\:ss"),
        _ => "CLAIM REWARD",
    };

    public static void SetAlpha(Graphic graphic, float alpha) => graphic.Alpha = alpha;

    private static DateTime? NextClaimTime() => GetLastTimeClaimDailyReward()?.Date.AddDays(1);
}
