/*
 * Builds the checkpoints of one configuration tree and finds the one that the player stands on.
 * The constructor decides once whether the ladder is usable; after that, other methods read it
 * through GetCheckPoints or Ladder, which show nothing of a ladder that failed. The position
 * itself lives in the shared user progress, so asking for the current checkpoint can also change
 * and save that record.
 */
using System.Text.Json.Nodes;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>The ladder of one configuration. Saved entry i of the player's record always describes checkpoint i.</summary>
public sealed partial class MissionPassCheckPointManager
{
    private readonly List<MissionPassCheckPoint> _matchPassCheckPoints;
    private readonly MissionPassConfigData _missionPassConfigData;

    public MissionPassCheckPointManager(JsonNode? tree, MissionPassConfigData configData)
    {
        var built = tree.CheckPoints().Select(node => new MissionPassCheckPoint(node)).ToList();
        _missionPassConfigData = configData;
        _matchPassCheckPoints = built.FindAll(checkPoint => checkPoint.IsInitialized);
        // One bad checkpoint disables the whole ladder, because leaving it out would shift the
        // later indexes away from their saved entries. With 5 built and 4 valid, this is false and
        // GetCheckPoints gives null.
        IsInitialized = built.Count > 0 && built.Count == _matchPassCheckPoints.Count;
        if (_matchPassCheckPoints.Count > 0)
            return;

        Log.Error("MatchPassCheckPointManager " + tree.Member(MissionPassConstant.KeyCheckPoints) switch
        {
            null => "data null",
            JsonArray { Count: > 0 } => "no data3",
            _ => "no data",
        });
    }

    public bool IsInitialized { get; }

    private List<MissionPassCheckPoint> Ladder => GetCheckPoints() ?? [];

    public List<MissionPassCheckPoint>? GetCheckPoints() => IsInitialized ? _matchPassCheckPoints : null;

    public MissionPassCheckPoint? GetCheckPointByIndex(int index) => Ladder.ElementAtOrDefault(index);

    /// <summary>Moves a new record off checkpoint 0, which is the ladder's starting rung. An index past the end means the last.</summary>
    public MissionPassCheckPoint? GetCurrentCheckPoint()
    {
        if (Hub.UserProgress is not { } progress || !IsInitialized)
            return null;
        if (progress.currentCheckPoint == 0 && Ladder.Count > 1 && Ladder[0].GetMission().GetProgress() == 0)
            progress.SetCurrentCheckPoint(1);
        // The upper bound cannot fall below 0, since an initialized ladder has at least one
        // checkpoint. With 10 checkpoints, a saved 10 gives index 9.
        return Ladder[Math.Clamp(progress.currentCheckPoint, 0, Ladder.Count - 1)];
    }

    public bool IsCompleteAllCheckPoint()
    {
        var open = Ladder.FindIndex(checkPoint => !checkPoint.IsComplete());
        if (open >= 0)
            Log.Info($"Check point [{open}] is not complete");
        return open < 0;
    }
}
