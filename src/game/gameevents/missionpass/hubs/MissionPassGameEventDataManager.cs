using RedeRirov.MissionPass.Data;

namespace RedeRirov.MissionPass;

/// <summary>The joined event, its ladder and the player's record. Any of them may be replaced between two frames.</summary>
public static class MissionPassGameEventDataManager
{
    public static MissionPassEventConfig? EventConfig { get; set; }
    public static MissionPassUserProgress? UserProgress { get; set; }
    public static MissionPassCheckPointManager? CheckPointManager { get; set; }

    public static bool HasPremium => UserProgress is { isActivePass: true };

    public static bool IsRecordCurrent => IsCurrent(UserProgress);

    /// <summary>Whether a record belongs to the joined event's present season.</summary>
    public static bool IsCurrent(MissionPassUserProgress? progress) =>
        EventConfig is { } config && progress?.currentSeason == config.GetSeason() && progress.eventKey == config.remoteConfigKey;

    public static bool IsCompleteAllCheckPoint() => UserProgress?.IsCompleteAllCheckPoint() ?? false;
}
