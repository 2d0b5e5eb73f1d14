/// <summary>The day's allowance of videos that pay coins, which the time-up popup and the shop draw on together.</summary>
public static class VideoCoins
{
    public const int Reward = 10;

    private const int PerDay = 10;
    private const string StampKey = StateShop.VIDEO_COIN_KEY;

    private static readonly PrefInt Watched = new(StateShop.VIDEO_COIN_COUNT);

    /// <summary>Also starts the count again on a new day.</summary>
    public static int LeftToday()
    {
        if (Prefs.Has(Watched.Key) && TimeFromEventHelper.MeetConditionToExecuteNextEvent(StampKey))
            Prefs.Delete(Watched.Key);

        return PerDay - Watched.Get();
    }

    public static void CountOne()
    {
        TimeFromEventHelper.OnEventExecute(StampKey);
        Watched.Add(1);
    }

    public static string TimeToMore() => $@"{TimeFromEventHelper.TimeToNewDay(StampKey):hh\:mm\:ss}";
}
