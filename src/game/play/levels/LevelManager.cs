/// <summary>The triples and seconds of each level index: from the remote level tree, else from built-in rules.</summary>
public static class LevelManager
{
    private const int FirstLateLevel = 50;

    private static readonly float[] timeArray =
        [410, 390, 370, 340, 400, 530, 380, 370, 315, 435, 620, 300, 330, 300, 350, 385, 275, 400, 365, 419, 299, 600];

    private static readonly int[] EarlyCounts = [0, 10, 14, 12, 12, 16, 18, 20, 24, 28];

    // The first divisor of the level index decides.
    private static readonly (int Divisor, int Count)[] MiddleCounts =
        [(9, 20), (8, 26), (7, 35), (6, 27), (5, 28), (4, 30), (3, 34), (2, 39), (1, 35)];

    private static readonly (int Divisor, int Count)[] LateCounts =
        [(9, 35), (8, 41), (7, 45), (6, 40), (5, 43), (4, 45), (3, 49), (2, 50), (1, 35)];

    public static int GetObjectCountByLevel(int level)
    {
        var custom = TreeNode(level)?.GetObjectCountByLevel(level + 1);
        return custom > 0 ? custom.Value : BuiltInCount(level);
    }

    /// <summary>The level's starting time in seconds, fail bonus included.</summary>
    public static float GetTimeByLevel(int level)
    {
        var custom = TreeNode(level)?.GetTimeByLevel(level + 1);
        var seconds = custom > 0 ? custom.Value : timeArray[Math.Max(level - 1, 0) % timeArray.Length];
        return seconds + GetBonusTimeOnCurrentLevel();
    }

    /// <summary>Extra seconds for every full run of failures on the current level.</summary>
    public static float GetBonusTimeOnCurrentLevel()
    {
        var seconds = FirebaseRemoteConfigMgr.optionLevelFailValues[1];
        return seconds >= 1 ? FailureRuns() * (float)seconds : 0;
    }

    /// <summary>Whether the fail popup offers to skip the current level.</summary>
    public static bool NeedSkipOptionalOnCurrentLevel() => FirebaseRemoteConfigMgr.optionLevelFailValues[2] >= 1 && FailureRuns() > 0;

    private static int FailureRuns()
    {
        var runLength = FirebaseRemoteConfigMgr.optionLevelFailValues[0];
        return runLength >= 1 ? GameData.GetFailedTimesOnThisLevel() / runLength : 0;
    }

    private static CustomLevel? TreeNode(int level) => FirebaseRemoteConfigMgr.CustomLevelData?.GetCustomLevel(level + 1);

    private static int BuiltInCount(int level)
    {
        if (level < EarlyCounts.Length)
            return EarlyCounts[Math.Max(level, 0)];
        if (level >= FirstLateLevel && (level + 1) % 25 == 0)
            return 52;
        return (level < FirstLateLevel ? MiddleCounts : LateCounts).First(rule => level % rule.Divisor == 0).Count;
    }
}
