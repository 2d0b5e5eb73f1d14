using RedeRirov.MissionPass.Data;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

// Keeping the player's saved record in step with the ladder.
public sealed partial class MissionPassCheckPointManager
{
    /// <summary>Makes the stored record, or a new one, the hub's, and gives the missions their saved values.</summary>
    /// <param name="rawData">The configuration text that this ladder was built from.</param>
    public void InitDataCheckPoint(string rawData)
    {
        var config = Hub.EventConfig;
        var season = config?.GetSeason() ?? -1;
        Log.Info($"InitDataCheckPoint, current season: {season}");

        var progress = Hub.UserProgress = MissionPassUserProgress.Load(_missionPassConfigData.PlayerPrefsKeyUserProgress);
        if (progress == null)
        {
            StartRecord(rawData, config?.remoteConfigKey ?? "", season);
            return;
        }

        var isOtherEvent = config != null && config.remoteConfigKey != progress.eventKey;
        if (!isOtherEvent && (season <= 0 || season == progress.currentSeason))
        {
            progress.rawData = rawData;
            FitToLadder(progress);
        }
        else if (progress.openCount <= 0 || !HasRewardToClaim())
        {
            // A season that was never opened is never paid out, and its record would swallow the new season's wins.
            Log.Info("Refresh data");
            Hub.UserProgress = null;
            MissionPassGameEventManager.RefreshData();
            return;
        }

        foreach (var (checkPoint, entry) in Ladder.Zip(progress.checkPoints))
            checkPoint.GetMission().SetMissionProgress(entry.progresses);
    }

    /// <summary>Writes the missions' values to the record, and unlocks the rewards of the checkpoints that are complete.</summary>
    public void CheckAndSaveCheckPointsList()
    {
        if (Hub.UserProgress is not { } progress)
            return;

        foreach (var (index, (checkPoint, entry)) in Ladder.Zip(progress.checkPoints).Index())
        {
            foreach (var (k, mission) in checkPoint.GetMission().GetMissionList().Take(entry.progresses.Count).Index())
                entry.progresses[k] = mission.GetCurrentValue();
            if (!checkPoint.IsComplete())
                continue;

            entry.rewardDataFree.isUnlocked = true;
            entry.rewardDataVip.isUnlocked |= progress.isActivePass;
            if (!entry.isTracked)
                AnalyticServiceManager.TrackEventCompleteCheckPoint(index);
            entry.isTracked = true;
        }

        progress.SaveData();
    }

    private void StartRecord(string rawData, string eventKey, int season)
    {
        var progress = Hub.UserProgress = new MissionPassUserProgress(rawData, _missionPassConfigData.BonusBankValueNeededPerClaim)
        {
            playerPrefsKey = _missionPassConfigData.PlayerPrefsKeyUserProgress,
            eventKey = eventKey,
            currentSeason = Math.Max(season, 0),
        };
        FitToLadder(progress);
        progress.SaveData();
    }

    // A configuration may gain checkpoints and missions in mid-season. Nothing saved is ever dropped.
    private void FitToLadder(MissionPassUserProgress progress)
    {
        foreach (var checkPoint in Ladder.Skip(progress.checkPoints.Count))
        {
            var asksNothing = checkPoint.GetMission().GetTarget() == 0;
            progress.checkPoints.Add(new CheckPoint
            {
                rewardDataFree = { isUnlocked = asksNothing },
                rewardDataVip = { isUnlocked = asksNothing && progress.isActivePass },
            });
        }

        foreach (var (checkPoint, entry) in Ladder.Zip(progress.checkPoints))
        {
            while (entry.progresses.Count < checkPoint.GetMission().GetMissionList().Count)
                entry.progresses.Add(0);
        }
    }
}
