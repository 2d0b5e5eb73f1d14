/*
 * Keeps the home button's look in step with the connection and with pausing. A connectivity change
 * raises a counter, and UpdateConnectionForUi takes one off per run, redrawing the button each
 * time. Pausing shows the offline look; resuming waits, redraws and restarts the repeated check.
 */
namespace PVKGameEvent.WeeklyChallenge;

// The home button follows the connection. It looks offline in the background, until the device has had a moment to reconnect.
public sealed partial class WeeklyChallengeGameEvent
{
    private static readonly Wait DelayBeforeResumeApp = Wait.RealSeconds(1);

    private FrameTask? _resumeTask;
    private int _connectionChangedCount;
    private bool _appPause;

    private bool IsOpenOnHome => _inHomeScreen && IsDuringChallenge && IsLevelReached;

    public void UpdateUiWhenApplicationChangePauseStatus(bool paused)
    {
        if (!_isEnable)
            return;
        WeeklyLog.Info(paused ? "On App Pause" : "On App Resume");
        if (paused)
            Pause();
        else
            this.SafeStartTask(ref _resumeTask, Resume());
    }

    protected override void OnAppPause(bool paused) => UpdateUiWhenApplicationChangePauseStatus(paused);

    private void Pause()
    {
        _appPause = true;
        // Without this, a second pause within the wait would let the old resume redraw the button
        // in the background.
        this.SafeStopTask(ref _resumeTask);
        if (!IsOpenOnHome)
            return;
        if (!_pendingCheckToSwitchEvent)
            StopUpdateConnectionForUi();
        // A finished ladder keeps its look, so Resume has nothing to restore for it either.
        if (!checkPointManager.IsComplete())
            _homeButton?.ShowOfflineUi();
    }

    private IEnumerator<Wait> Resume()
    {
        yield return DelayBeforeResumeApp;
        _appPause = false;
        // Tested after the wait, since the player may have left home or the challenge may have
        // ended meanwhile.
        if (!IsOpenOnHome || _pendingCheckToSwitchEvent || checkPointManager.IsComplete())
            yield break;
        // Needed even without a connection change, because UpdateConnectionForUi redraws only when
        // the counter is above zero.
        UpdateHomeButtonUi();
        StartUpdateConnectionForUi();
    }

    private void UpdateUiWhenApplicationChangeConnectivityStatus()
    {
        _connectionChangedCount++;
        if (_isEnable && _homeButton != null)
            UpdateConnectionForUi();
    }

    private void StartUpdateConnectionForUi()
    {
        // Keeps a single repetition, so that the counter is not worked off at double pace.
        if (IsScheduled(UpdateConnectionForUi))
        {
            WeeklyLog.Warning("Start Update Connection For Ui Duplicated So Return Instead");
            return;
        }

        WeeklyLog.Info("Start Update Connection For Ui");
        Every(ConfigData.CheckConnectionInterval, UpdateConnectionForUi);
    }

    private void StopUpdateConnectionForUi()
    {
        WeeklyLog.Info("Stop Update Connection For Ui");
        CancelCalls(UpdateConnectionForUi);
    }

    /// <summary>Works off one change of the connection, and stops repeating when none is left.</summary>
    private void UpdateConnectionForUi()
    {
        // Leaves before the counter is touched, so changes that come during a level stay counted
        // for home.
        if (!_inHomeScreen || !IsDuringChallenge)
        {
            WeeklyLog.Warning($"Update Connection For Ui {(_inHomeScreen ? "When Not During Challenge" : "In Gameplay")} Is Wrong");
            return;
        }

        if (_connectionChangedCount > 0)
        {
            _connectionChangedCount--;
            UpdateHomeButtonUi();
            WeeklyLog.Info($"Checking Update Connection For Ui Every {ConfigData.CheckConnectionInterval}s");
        }

        // With 3 changes waiting, the runs leave 2, 1 and 0, and the third cancels the repetition.
        if (_connectionChangedCount == 0)
            CancelCalls(UpdateConnectionForUi);
    }
}
