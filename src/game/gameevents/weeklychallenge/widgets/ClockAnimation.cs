/*
 * Runs one endless task that turns the needle after each second's wait. Enabling the component
 * starts it and disabling stops it, and the task handle tells whether it runs.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Ticks a clock's needle a quarter turn every second.</summary>
public sealed class ClockAnimation : Component
{
    private static readonly Wait OneSecond = Wait.Seconds(1);

    public required Element transformNeedle;
    public required Element clock;

    private FrameTask? _needleTask;

    public void PlayAnimationNeedle()
    {
        // A second call starts the ticking over instead of leaving two loops turning the same
        // needle.
        StopAnimationNeedle();
        if (clock.Node.Active)
            this.SafeStartTask(ref _needleTask, Tick());
    }

    public void StopAnimationNeedle() => this.SafeStopTask(ref _needleTask);

    public bool IsNeedleRunning() => _needleTask != null;

    public void AddAngle() => transformNeedle.RotateLocalTo(new Vector3(0, 0, -90), 0.3f).Relative().Ease(Ease.OutBack);

    protected override void OnEnable() => PlayAnimationNeedle();

    protected override void OnDisable() => StopAnimationNeedle();

    private IEnumerator<Wait> Tick()
    {
        transformNeedle.Turned(0);
        while (true)
        {
            yield return OneSecond;
            // Off a shown canvas only the turn is skipped; the loop keeps waiting.
            if (Node.IsOnShownCanvas())
                AddAngle();
        }
    }
}
