/*
 * Shows the time left on the collect booster and hides itself when there is none. Booster events
 * and entering home lead to CheckIfNeedToStartRoutine, which starts or stops a repeating
 * UpdateTimeLeft; starting a level stops it. The countdown also ends itself once no time is left.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The booster's countdown on home. Only its children hide, so that it goes on listening.</summary>
public sealed class DoubleCollectListener : Component
{
    public float updateInterval = 1;
    public Text textTimeLeft = null!;

    private static string BoosterName => ActionDelegate.ConfigData()?.DoubleCollectInfo.AbbreviatedName ?? "";

    public void CheckIfNeedToStartRoutine()
    {
        // The booster's events can come while the countdown already runs, and the IsScheduled
        // check keeps it from being scheduled twice.
        if (!TimeBoosterData.IsActive(BoosterName))
            StopUpdateRoutine();
        else if (!IsScheduled(UpdateTimeLeft))
            StartUpdateRoutine();
    }

    public void StartUpdateRoutine()
    {
        WeeklyLog.Info("Start Update Double Collect");
        Show(true);
        // The repeating call first comes after one interval, so the direct call below fills the
        // text at once. Scheduling goes first, so that if the time is already up, that direct call
        // can cancel it through StopUpdateRoutine.
        Every(updateInterval, UpdateTimeLeft, firstAfter: updateInterval);
        UpdateTimeLeft();
    }

    public void StopUpdateRoutine()
    {
        WeeklyLog.Info("Stop Update Double Collect");
        CancelCalls(UpdateTimeLeft);
        Show(false);
    }

    public void Show(bool value) => this.SetChildrenActive(value);

    public void UpdateTimeLeft()
    {
        var left = TimeBoosterData.GetTimeTillExpire(BoosterName);
        if (left == TimeSpan.Zero)
            StopUpdateRoutine();
        else
            textTimeLeft.GetBoosterTimeFormat(left);
    }

    protected override void OnEnable()
    {
        // The booster may have started before this component began to listen, so its state is
        // checked here and not only on events.
        CheckIfNeedToStartRoutine();
        TimeBoosterData.NotifyTimeBoosterStart += CheckIfNeedToStartRoutine;
        TimeBoosterData.NotifyTimeBoosterUpdate += CheckIfNeedToStartRoutine;
        WeeklyChallengeGameEvent.NotifyEnterHome += CheckIfNeedToStartRoutine;
        WeeklyChallengeGameEvent.NotifyPlayGame += StopUpdateRoutine;
    }

    protected override void OnDisable()
    {
        // Cancels the repeating call as well as hiding the children, so that the next OnEnable
        // finds nothing scheduled and can start anew.
        StopUpdateRoutine();
        TimeBoosterData.NotifyTimeBoosterStart -= CheckIfNeedToStartRoutine;
        TimeBoosterData.NotifyTimeBoosterUpdate -= CheckIfNeedToStartRoutine;
        WeeklyChallengeGameEvent.NotifyEnterHome -= CheckIfNeedToStartRoutine;
        WeeklyChallengeGameEvent.NotifyPlayGame -= StopUpdateRoutine;
    }
}
