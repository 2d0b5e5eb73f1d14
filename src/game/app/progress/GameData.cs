/// <summary>The player's progress. Nothing is cached: every call reads or writes the preferences, so two readers never disagree.</summary>
/// <remarks>The Increase operations take a signed amount and do not check the balance; whoever spends checks first.</remarks>
public static partial class GameData
{
    public const int StartingHints = 5;
    public const int StartingFreezes = 5;
    public const int StartingMagnets = 3;
    public const int StartingTimeBoosters = 3;

    private const string SavedLevelKey = "gameData";

    private static readonly PrefInt Level = new("level");
    private static readonly PrefInt FailCount = new("FailCount");
    private static readonly PrefInt StartIndex = new("startIndex");
    private static readonly PrefInt Coins = new("diamond");
    private static readonly PrefInt Hints = new("hint", StartingHints);
    private static readonly PrefInt Freezes = new("freeze", StartingFreezes);
    private static readonly PrefInt Magnets = new("magnet", StartingMagnets);
    private static readonly PrefInt TimeBoosters = new("timeBooster", StartingTimeBoosters);
    private static readonly PrefInt Sessions = new("session");

    /// <summary>The level index; 0 is the tutorial.</summary>
    public static int GetCurrentLevel() => Level.Get();
    public static void SetCurrentLevel(int level) => Level.Set(level);
    public static void ForceUpdateLevel(int level) => Level.Set(level);

    /// <summary>The level number that the player sees: the index plus one.</summary>
    public static int GetCurrentLevelInGame() => Level.Get() + 1;
    public static void SetCurrentLevelInGame(int level) => Level.Set(level - 1);

    public static void IncreaseLevel()
    {
        Level.Add(1);
        FailCount.Set(0);
    }

    public static void FailedOnThisLevel() => FailCount.Add(1);
    public static int GetFailedTimesOnThisLevel() => FailCount.Get();

    /// <summary>Where in the object catalogue the next level's kinds begin.</summary>
    public static int GetCurrentStartIndex() => StartIndex.Get();
    public static void IncreaseStartIndex(int amount) => StartIndex.Add(amount);

    /// <summary>The coin balance.</summary>
    public static int GetGem() => Coins.Get();
    public static void SetGem(int gem) => Coins.Set(gem);
    public static void IncreaseGem(int amount) => Coins.Add(amount);

    public static int GetHint() => Hints.Get();
    public static void SetHint(int n) => Hints.Set(n);
    public static void IncreaseHint(int amount) => Hints.Add(amount);

    public static int GetFreeze() => Freezes.Get();
    public static void SetFreeze(int n) => Freezes.Set(n);
    public static void IncreaseFreeze(int amount) => Freezes.Add(amount);

    public static int GetMagnet() => Magnets.Get();
    public static void SetMagnet(int n) => Magnets.Set(n);
    public static void IncreaseMagnet(int amount) => Magnets.Add(amount);

    public static int GetTimeBooster() => TimeBoosters.Get();
    public static void SetTimeBooster(int n) => TimeBoosters.Set(n);
    public static void IncreaseTimeBooster(int amount) => TimeBoosters.Add(amount);

    public static bool HasSaveGame() => GetGameData().Length > 0;
    public static string GetGameData() => Prefs.GetString(SavedLevelKey);

    /// <summary>Stores the running level; the empty text clears it.</summary>
    public static void SaveGame(string text) => Prefs.SetString(SavedLevelKey, text);

    public static int GetSessions() => Sessions.Get();
    public static void IncreaseSession() => GameEventLog.LogSession(Sessions.Add(1));
}
