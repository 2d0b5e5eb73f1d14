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

    // What an opened chest holds, until it is claimed.
    private const string OpenedStarChestKey = "OpenedStarChest";
    private const string OpenedLevelChestKey = "OpenedLevelChest";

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

    /// <summary>
    /// Opens a ready chest with what it was drawn to hold. Its progress starts again in the same write of the preferences that keeps the
    /// reward, so a game closed before the claim finds the chest still opened at the next home, with the same reward in it.
    /// </summary>
    public static void OpenChest(bool isStarChest, ChestReward reward)
    {
        if (isStarChest)
            ResetStarChestProgress();
        else
            OnClaimLevelChest();
        Prefs.SetString(OpenedChestKey(isStarChest), GameJson.Write(reward));
    }

    /// <summary>What the opened chest holds; none when that chest is not open, or when what it holds was damaged.</summary>
    public static ChestReward? GetOpenedChest(bool isStarChest)
    {
        var key = OpenedChestKey(isStarChest);
        if (Prefs.GetString(key) is not { Length: > 0 } stored)
            return null;
        if (GameJson.Read<ChestReward>(stored) is { IsDrawable: true } reward)
            return reward;

        // The chest's progress started again when it was drawn, so nothing is left to rebuild it from, and an empty chest
        // offered for ever would only mislead.
        Log.Error($"The opened chest {key} holds no reward that a chest can draw, and is forgotten: {stored}");
        Prefs.Delete(key);
        return null;
    }

    /// <summary>Closes both chests unpaid, for a player who starts afresh.</summary>
    public static void ForgetOpenedChests()
    {
        Prefs.Delete(OpenedChestKey(isStarChest: false));
        Prefs.Delete(OpenedChestKey(isStarChest: true));
    }

    /// <summary>
    /// Pays the opened chest <paramref name="times"/> over and closes it, in one write of the preferences, so that it is paid once
    /// whenever the game is closed. Answers what it held; none, and nothing paid, when it was not open.
    /// </summary>
    public static ChestReward? ClaimOpenedChest(bool isStarChest, int times)
    {
        var reward = GetOpenedChest(isStarChest);
        reward?.Grant(times);
        Prefs.Delete(OpenedChestKey(isStarChest));
        return reward;
    }

    private static string OpenedChestKey(bool isStarChest) => isStarChest ? OpenedStarChestKey : OpenedLevelChestKey;

    private static void ReportClaim(string eventPrefix, int claims, int[] reported)
    {
        if (reported.Contains(claims))
            TrackingManager.I.TrackEvent(eventPrefix + claims);
    }
}
