/*
 * Turns a cleared level, a reached level and a count of failures into tracking events. The three
 * methods are independent and keep no state. Each tests its own ranges before it calls the
 * TrackingManager; the event named after the number of triples is the one that goes out for any
 * level.
 */
using System.Globalization;
using ZEdidaruvo.Analytics;

/// <summary>The analytics events of a cleared level. Takes level indexes.</summary>
public static class LevelClearEvents
{
    private const int LastAchievementLevel = 249;
    private const int MostReportedFailures = 15;

    public static void TrackCompletion(int level, int triples, float secondsLeft)
    {
        // The dashboards know the event by this spelling.
        var name = $"CompleteLeve{level}";
        // This filter and the next are separate: index 6 sends the plain event, 30 sends both, 80
        // the limited one and 31 neither.
        if (level is <= 20 or 30 or 40 or 50)
            TrackingManager.I.TrackEvent(name);
        if (level is 5 or (>= 7 and <= 20) or 30 or 40 or 50 or 80 or 100 or 120 or 150 or 200 or 220 or 250 or 300)
            TrackingManager.I.TrackLimitedEvent(name);
        TrackingManager.I.TrackEvent($"Level{triples}ObjectsComplete", "Duration", secondsLeft.ToString(CultureInfo.InvariantCulture));
    }

    public static void TrackAchievement(int level)
    {
        // Index 249 still passes and is reported as 250, because the event carries the index plus
        // one.
        if (level > LastAchievementLevel)
            return;
        TrackingManager.I.TrackLimitedEvent("af_level_achieved", new Dictionary<string, object> { ["af_level"] = level + 1 });
        Log.Info($"[AppsFlyer] af_level_achieved: {level + 1}");
    }

    public static void TrackFailures(int failures)
    {
        if (failures is >= 1 and <= MostReportedFailures)
            TrackingManager.I.TrackEvent("Fail_X_Times", "nFail", $"{failures}");
    }
}
