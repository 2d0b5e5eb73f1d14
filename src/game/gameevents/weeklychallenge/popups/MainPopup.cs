/*
 * Entering starts Setup as a task, which waits until the checkpoint dependency is ready, has the
 * ladder spawn its cells, fills the progress bar, and after a short pause scrolls to the current
 * checkpoint. The ladder manager is kept, and leaving uses it to despawn the cells. Without a
 * manager, Setup ends before anything is drawn.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The whole ladder under the bar of the current checkpoint.</summary>
public sealed class MainPopup : WeeklyPopup
{
    private static readonly Wait BeforeScrolling = Wait.RealSeconds(0.2f);

    public RectNode checkPointContainer = null!;
    public ScrollView checkPointScrollView = null!;
    public UiProgressMono uiProgressMono = null!;

    private CheckPointManager? _checkPointManager;
    private FrameTask? _setupTask;

    public override PopupID PopupId() => PopupID.Main;

    public override void OnEnter()
    {
        this.SafeStartTask(ref _setupTask, Setup());
        base.OnEnter();
    }

    public override void OnExit()
    {
        // The task goes first, or a Setup still waiting could spawn cells or start a scroll after
        // the clean-up below.
        this.SafeStopTask(ref _setupTask);
        checkPointScrollView.KillTweens();
        _checkPointManager?.DeSpawnAllCheckPoint();
        base.OnExit();
    }

    private IEnumerator<Wait> Setup()
    {
        var dependency = Dependency.Load<CheckPointManagerDependency>();
        while (!dependency.Initialized)
            yield return Wait.Frame;
        if ((_checkPointManager ??= dependency.GetCheckPointManager()) is not { } ladder)
            yield break;

        ladder.PopulateUiWitchCheckPoints(checkPointContainer);
        // The first unclaimed checkpoint may already be full, so the bar can stand behind
        // CurrentCheckPoint.
        if (!ladder.IsComplete() && ladder.GetFirstCheckPointAvailable() is { } next)
            uiProgressMono.Init(next.RewardData, next.Progress, ActionDelegate.ThemeData()?.DoubleCollectIcon);
        yield return BeforeScrolling;
        ladder.CenterScrollViewToCurrentCheckPoint(checkPointScrollView);
    }
}
