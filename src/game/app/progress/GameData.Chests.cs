using ZEdidaruvo.Analytics;

public static partial class GameData
{
    public const int StarsPerChest = 1000;
    public const int LevelsPerChest = 5;

    private const int FirstStarMultiple = 3;

    private static readonly int[] ReportedStarChests = [4, 5, 8, 10, 12, 15, 16, 20];
    private static readonly int[] ReportedLevelChests = [2, 4, 6, 8, 10];

    private static readonly PrefInt StarChestProgress = new("StarChestProgress");
    private static readonly PrefInt StarChestsClaimed = new("ClaimStarChestTime");
    private static readonly PrefInt StarMultiple = new("StarMultipleCount", FirstStarMultiple);
    private static readonly PrefInt NextLevelChest = new("LevelChestReward", 1);
    private static readonly PrefInt LevelChestsClaimed = new("ClaimLevelChestTime");

    public static int GetStarChestProgress() => StarChestProgress.Get();

    // The chest is ready at exactly its capacity, so a larger value would lock it.
    public static void SetStarChestProgress(int value) => StarChestProgress.Set(Math.Min(value, StarsPerChest));
    public static void IncreaseStarChestProgress(int amount) => SetStarChestProgress(StarChestProgress.Get() + amount);

    /// <summary>Claims the star chest.</summary>
    public static void ResetStarChestProgress()
    {
        StarChestProgress.Set(0);
        ReportClaim("ua_claim_star_chest_", StarChestsClaimed.Add(1), ReportedStarChests);
    }

    public static int GetStarMultipleCount() => StarMultiple.Get();
    public static void IncreaseStarMultipleCount(int amount) => StarMultiple.Add(amount);
    public static void ResetStarMultipleCount() => StarMultiple.Set(FirstStarMultiple);

    /// <summary>The number of the next level chest; it is ready at shown level <see cref="LevelsPerChest"/> times this.</summary>
    public static int GetLevelChestRewardNext() => NextLevelChest.Get();
    public static void ResetLevelChestProgress() => NextLevelChest.Set(1);

    public static void OnClaimLevelChest()
    {
        NextLevelChest.Set(GetCurrentLevelInGame() / LevelsPerChest + 1);
        ReportClaim("ua_claim_level_chest_", LevelChestsClaimed.Add(1), ReportedLevelChests);
    }

    private static void ReportClaim(string eventPrefix, int claims, int[] reported)
    {
        if (reported.Contains(claims))
            TrackingManager.I.TrackEvent(eventPrefix + claims);
    }
}
