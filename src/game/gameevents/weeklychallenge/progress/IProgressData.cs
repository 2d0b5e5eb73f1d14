namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Whatever can be written as a progress text: the live record, or that of an older version.</summary>
public interface IProgressData
{
    int? GetConvertedCurrentCheckPointIndex();
    int GetConvertedCurrentProgress();
    int GetConvertedCurrentSeason();
    int GetConvertedChallengeConfigIndex();
    int GetConvertedTempObject();
    int GetConvertedTempLevel();
    int GetConvertedTempObjectCollectedInLevel();
    IReadOnlyList<CheckPointStatus> GetConvertedCheckPointStatuses();
}
