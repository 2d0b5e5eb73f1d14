using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The season's ladder: collected objects fill the current checkpoint and overflow into the next.</summary>
public sealed partial class CheckPointManager : Component
{
    private List<CheckPoint> _checkPoints = [];
    private GameEventRewardTypeList? _gameEventRewardTypeList;

    public bool IsValid { get; private set; }

    /// <summary>The one being filled; none when all are full.</summary>
    public CheckPoint? CurrentCheckPoint { get; private set; }

    public void Init(Template? checkPointPrefab, GameEventRewardTypeList? rewardTypeList) =>
        (_checkPointPrefab, _gameEventRewardTypeList) = (checkPointPrefab, rewardTypeList);

    public void ProcessCheckPointData(List<CheckPointData>? data, ConfigData configData)
    {
        IsValid = false;
        if (data is not [_, ..])
        {
            WeeklyLog.Error(data == null ? "Checkpoint Data List Is Null" : "Checkpoint Data Is Empty");
            return;
        }

        _checkPoints = [];
        Log.Info($"check point count is: {data.Count}");
        foreach (var (i, step) in data.Index())
        {
            if (!ConfigValidator.IsKnownReward(step.type, _gameEventRewardTypeList, configData))
            {
                WeeklyLog.Error("Checkpoint Data Wrong Format");
                return;
            }

            _checkPoints.Add(new CheckPoint(i, step, configData));
        }

        WeeklyLog.Info("Checkpoint Data Valid");
        (CurrentCheckPoint, IsValid) = (_checkPoints[0], true);
    }

    /// <summary>Puts a stored state on a new ladder, whose targets may have been tuned since.</summary>
    public void SetCheckPointsData(int? index, int progress, IReadOnlyList<CheckPointStatus> statuses)
    {
        foreach (var checkPoint in _checkPoints)
        {
            var status = statuses.ElementAtOrDefault(checkPoint.Index);
            if (status.IsClaimed)
                checkPoint.SetClaim();
            else if (status.IsAvailable)
                checkPoint.SetAvailable();

            if (checkPoint.Index == (index ?? statuses.Count))
            {
                CurrentCheckPoint = checkPoint;
                IncreaseProgress(progress);
                return;
            }
        }

        UpdateCurrentCheckPoint();
    }

    /// <summary>What the last checkpoint has no room for is dropped.</summary>
    public void IncreaseProgress(int amount)
    {
        for (var i = CurrentCheckPoint?.Index ?? _checkPoints.Count; amount > 0 && i < _checkPoints.Count; i++)
        {
            var share = Math.Min(_checkPoints[i].Progress.Target - _checkPoints[i].Progress.Current, amount);
            _checkPoints[i].IncreaseProgress(share);
            amount -= share;
        }

        UpdateCurrentCheckPoint();
    }

    public void UpdateCurrentCheckPoint() => CurrentCheckPoint = _checkPoints.Find(checkPoint => !checkPoint.IsFull());

    public bool IsComplete() => _checkPoints.TrueForAll(checkPoint => checkPoint.IsFull());

    public bool IsClaimAll() => GetFirstCheckPointAvailable() == null;

    /// <summary>The first that is not claimed, full or not.</summary>
    public CheckPoint? GetFirstCheckPointAvailable() => _checkPoints.Find(checkPoint => !checkPoint.IsClaimed);

    public int GetTotalCheckPointCount() => IsValid ? _checkPoints.Count : 0;

    public CheckPoint? GetCheckPointByIndex(int index) => IsValid ? _checkPoints.ElementAtOrDefault(index) : null;

    public List<CheckPointStatus> GetListCheckPointStatus() =>
        _checkPoints.ConvertAll(checkPoint => new CheckPointStatus(checkPoint.Index, checkPoint.IsAvailable, checkPoint.IsClaimed));

    /// <summary>Those that are ready to claim and the one after them, or the one in progress; none when all are claimed.</summary>
    public List<CheckPoint>? GetCheckPointListForAnimation()
    {
        if (GetFirstCheckPointAvailable() is not { } first)
            return null;
        if (!first.IsAvailable)
            return [first];
        var ready = _checkPoints.FindAll(checkPoint => checkPoint is { IsAvailable: true, IsClaimed: false });
        return [.. ready, .. _checkPoints.Skip(ready[^1].Index + 1).Take(1)];
    }
}
