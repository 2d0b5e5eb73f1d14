namespace PVKGameEvent.WeeklyChallenge;

/// <summary>A configuration as an older version kept it.</summary>
public interface IWeeklyChallengeEventConfig
{
    List<int>? GetObjects();
    List<CheckPointData>? GetCheckPoints();
    int GetIndexInList();
    string? GetStartDate();
    string? GetEndDate();
    bool GetEnable();
    EventLoopConfig? GetLoop();
}
