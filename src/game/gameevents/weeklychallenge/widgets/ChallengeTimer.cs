/*
 * Hands its text to ActionDelegate.UpdateTimeLeft at a steady interval for as long as the
 * component is enabled.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Keeps the season's countdown in a text.</summary>
public sealed class ChallengeTimer(Text textTimeLeft) : Component
{
    public float updateInterval = 0.5f;

    public void StartUpdate()
    {
        // Without this check, a call made while the component is already enabled would schedule
        // the update twice.
        if (!IsScheduled(UpdateTimeLeft))
            Every(updateInterval, UpdateTimeLeft);
    }

    public void StopUpdate()
    {
        WeeklyLog.Info("Stop Update Challenge Timer");
        CancelCalls(UpdateTimeLeft);
    }

    public void UpdateTimeLeft() => ActionDelegate.UpdateTimeLeft(textTimeLeft);

    protected override void OnEnable() => StartUpdate();

    protected override void OnDisable() => StopUpdate();
}
