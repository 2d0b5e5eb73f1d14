using ZEdidaruvo;
using ZEdidaruvo.Analytics;

/// <summary>How many object packs the player has unlocked, and how far it is to the next.</summary>
public sealed class NewPackController : SingletonMono<NewPackController>
{
    public const string totalPackUnlockKey = "totalPack";
    public const string levelProgressUnlockPackKey = "levelProgressUnlockPack";

    private const int PackCount = 185;

    /// <summary>For this many levels after its unlock, a pack's objects are put on the board first.</summary>
    private const int NewPackLevels = 10;

    /// <summary>Each is also the folder of the pack's templates.</summary>
    public static readonly string[] packNames = [.. Enumerable.Range(1, PackCount).Select(number => $"Pack{number:00}")];

    private static readonly PrefInt Unlocked = new(totalPackUnlockKey);
    private static readonly PrefInt Progress = new(levelProgressUnlockPackKey);
    private static readonly PrefInt LastUnlockLevel = new("NearestLevelUnlockPack", -NewPackLevels);

    public static int GetTotalPackUnlocked() => Unlocked.Get();
    public static void SetTotalPackUnlocked(int packsUnlocked) => Unlocked.Set(packsUnlocked);
    public static bool HasPackToUnlock() => Unlocked.Get() < packNames.Length;

    public static void IncreaseTotalPackUnlocked()
    {
        Log.Warning(packNames[Unlocked.Get()] + " has been unlock");
        Unlocked.Add(1);
        if (!HasPackToUnlock())
            TrackingManager.I.TrackEvent("OutOfPack");
    }

    public static int GetLevelProgressUnlockPack() => Progress.Get();
    public static void SetLevelProgressUnlockPack(int level) => Progress.Set(level);
    public static void IncreaseLevelProgressUnlockPack() => Progress.Add(1);
    public static void ResetLevelProgressUnlockPack() => Progress.Set(0);

    public static int LevelsToUnlockNewPack() => Unlocked.Get() switch
    {
        0 => 2,
        1 => 3,
        2 => 5,
        < 20 => 10,
        _ => 20,
    };

    /// <summary>The share of the way to the next pack, before and after the level counted last.</summary>
    public static (float Before, float Now) LastStep()
    {
        float levels = LevelsToUnlockNewPack();
        return (Math.Max(Progress.Get() - 1, 0) / levels, Progress.Get() / levels);
    }

    public static string NewestPack() => packNames[Unlocked.Get() - 1];

    public static void OnPackUnlock(int level) => LastUnlockLevel.Set(level);

    public static bool NeedPackObjectInLevel(int level) => level - LastUnlockLevel.Get() <= NewPackLevels;

    /// <summary>Counts a cleared level towards the next pack, and opens the popup that follows its stars.</summary>
    public static void CountLevelAndOpenNextPopup()
    {
        var unlocksPack = HasPackToUnlock() && Progress.Add(1) >= LevelsToUnlockNewPack();
        StateManager.I.LoadPopup(unlocksPack ? StateNewPackProgress.Name : StateClear.Name);
    }

    /// <summary>Nothing to do: earlier players' pack counts hold as they are.</summary>
    public static void UpdateNewPackForOldUser()
    {
    }
}
