/*
 * Spawns one cell per checkpoint into a container and remembers the current one, so that a scroll
 * view can be centred on it. MainPopup calls PopulateUiWitchCheckPoints on entering,
 * CenterScrollViewToCurrentCheckPoint after a pause and DeSpawnAllCheckPoint on leaving. The
 * template comes from Init, and the checkpoint data must have been found valid before.
 */
using PVKGameEvent.ObjectPool;

namespace PVKGameEvent.WeeklyChallenge;

// The ladder as the main popup shows it.
public sealed partial class CheckPointManager
{
    private Template? _checkPointPrefab;
    private CheckPointMono? _currentCheckPointMono;

    public void PopulateUiWitchCheckPoints(Element container)
    {
        if (!IsValid)
        {
            WeeklyLog.Error("Can't Generate Check Point UI Because Data Is Invalid");
            return;
        }

        foreach (var checkPoint in _checkPoints)
        {
            var cell = _checkPointPrefab.SpawnUnder(container)?.Require<CheckPointMono>();
            var isCurrent = checkPoint == CurrentCheckPoint;
            cell?.Init(checkPoint.Index, isCurrent, checkPoint.IsClaimed, checkPoint.RewardData, PositionOf(checkPoint.Index));
            if (isCurrent)
                _currentCheckPointMono = cell;
        }
    }

    public CheckPointMono? GetCurrentCheckPoint() => _currentCheckPointMono;

    public void CenterScrollViewToCurrentCheckPoint(ScrollView scrollView)
    {
        // A complete ladder has no current checkpoint, yet the field may hold a cell of an earlier
        // opening, so both are tested.
        if (CurrentCheckPoint != null && _currentCheckPointMono != null)
            scrollView.FocusOnItem(_currentCheckPointMono.Rect);
    }

    public void DeSpawnAllCheckPoint() => GameEventObjectPool.Instance.DespawnAll(_checkPointPrefab);

    /// <summary>
    /// A single checkpoint is both first and last, giving Only; three give First, Middle, Last.
    /// </summary>
    private CheckPointPosition PositionOf(int index) => (IsFirst: index == 0, IsLast: index == _checkPoints.Count - 1) switch
    {
        (true, true) => CheckPointPosition.Only,
        (true, false) => CheckPointPosition.First,
        (false, true) => CheckPointPosition.Last,
        (false, false) => CheckPointPosition.Middle,
    };
}
