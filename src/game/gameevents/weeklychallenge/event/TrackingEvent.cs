/*
 * Listens to the event's OnNewCheckPointReach while enabled and sends one tracking event for each
 * checkpoint number passed.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Reports every checkpoint that the player reaches, also those that one win passes over.</summary>
public sealed class TrackingEvent : Component
{
    public required WeeklyChallengeGameEvent gameEvent;

    public static void TrackNewCheckPointProgress(int previous, int current)
    {
        // The previous number is excluded and the current one included: 2 to 5 reports 3, 4 and 5,
        // and equal numbers report nothing.
        for (var number = previous + 1; number <= current; number++)
        {
            WeeklyLog.Info($"Tracking Event Check Point {number}");
            ActionDelegate.TrackEvent("weeklychallenge", new() { ["checkpoint"] = number });
        }
    }

    protected override void OnEnable() => gameEvent.OnNewCheckPointReach += TrackNewCheckPointProgress;

    protected override void OnDisable() => gameEvent.OnNewCheckPointReach -= TrackNewCheckPointProgress;
}
