using static RedeRirov.DailyReward.DailyRewardConstant;

namespace RedeRirov.DailyReward;

/// <summary>Records a thousand claims as it wakes, a day apart. It overwrites the player's streak, so no scene holds it.</summary>
public sealed class TestClass : Component
{
    private const int Claims = 1000;

    protected override void Awake()
    {
        for (var day = 0; day < Claims; day++)
            SimulateClaim(Clock.Now.AddDays(day));
    }

    private static void SimulateClaim(DateTime date)
    {
        if (date.Date < TimeFromEventHelper.GetDateTimeExecuteEvent(KeyUserDataFirstDayClaim)?.Date)
        {
            DailyRewardUtilities.ResetData();
            Log.Info("ClearData");
        }

        var startsStreak = !Prefs.Has(KeyUserDataFirstDayClaim);
        DailyRewardUtilities.SetDailyRewardData();
        if (startsStreak)
            Prefs.SetString(KeyUserDataFirstDayClaim, TimeStamps.Encode(date));
    }
}
