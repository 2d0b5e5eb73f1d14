/*
 * Copies the ladder's state and the level's counters into a record and keeps it as one line of
 * text in the game event's player prefs. Load and the static SetData replace Instance from text,
 * while the updating instance methods change the record and save it at once. ConvertToSaveData and
 * ReadSaveData handle the text itself. Init must run before the store is touched, since Key and
 * Store read the static configuration and game event.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The stored record of where the player stands: on the ladder, and in the level that is being played.</summary>
public sealed partial class UserProgress : IProgressData
{
    private static ConfigData? _configData;
    private static GameEvent? _gameEvent;

    /// <summary>The shared record. Loading replaces it, so it is not to be kept.</summary>
    public static UserProgress Instance { get; private set; } = new();

    /// <summary>None when the ladder is complete or invalid.</summary>
    public int? CurrentCheckPointIndex { get; private set; } = 0;
    /// <summary>
    /// Counted within the current checkpoint only; 0 when there is none.
    /// </summary>
    public int CurrentProgress { get; private set; }
    public int CurrentSeason { get; set; }
    public int ChallengeConfigIndex { get; set; }
    public IReadOnlyList<CheckPointStatus> CheckPointsStatus { get; private set; } = [];

    // The level in progress: how many weekly objects it has, its number, and how many of them are collected.
    public int TempObject { get; set => field = Math.Max(0, value); }
    public int TempLevel { get; set => field = Math.Max(0, value); }
    public int TempObjectCollectedInLevel { get; set => field = Math.Max(0, value); }

    private static string Key => _configData!.GetUserProgressDataKey();
    private static GameEventPlayerPrefs Store => _gameEvent!.PlayerPrefs;

    public static void Init(ConfigData configData, GameEvent gameEvent) => (_configData, _gameEvent) = (configData, gameEvent);

    /// <summary>
    /// False both for an empty store, which leaves Instance as it was, and for unreadable text,
    /// which has by then replaced Instance with a new record.
    /// </summary>
    public static bool Load()
    {
        var text = Store.GetString(Key);
        if (text.Length == 0)
        {
            WeeklyLog.Info("Load User Progress Data - Data Is Null");
            return false;
        }

        WeeklyLog.Info($"Load raw data: {text}");
        Instance = ReadSaveData(text, out var success);
        WeeklyLog.Info($"Load User Progress Data - {(success ? "Success" : "Failed")}");
        return success;
    }

    public static string? GetData()
    {
        // Gives null before Init instead of failing on Key; afterwards it reads the stored text,
        // not the live record.
        if (_configData == null)
            return null;
        WeeklyLog.Info("Get User Progress Data");
        return Store.GetString(Key);
    }

    /// <summary>Takes over a progress text, unless it cannot be read.</summary>
    public static void SetData(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        WeeklyLog.Info("Set User Progress Data - Checking Data");
        var record = ReadSaveData(text, out var success);
        WeeklyLog.Info($"Set User Progress Data - Checking Data - {(success ? "Success" : "Fail")}");
        if (!success)
            return;
        // Unreadable text has returned by now, so it costs neither the live record nor the stored
        // one. The text is stored as received, not written anew from the record.
        Instance = record;
        Store.SetString(Key, text);
    }

    public static void Clear()
    {
        Instance = new UserProgress();
        Store.DeleteKey(Key);
    }

    public void Save()
    {
        var text = ConvertToSaveData(this).ToString();
        Log.Info($"Weekly Challenge save data: {text}");
        Store.SetString(Key, text);
        Store.ForceSaveToFileNow();
    }

    /// <summary>
    /// Fills in its own fields first, as the call at the end saves the whole record. Without a
    /// configuration both numbers are -1.
    /// </summary>
    public void SetData(CheckPointManager ladder, WeeklyChallengeEventConfig? config, int tempObject, int tempLevel, int tempCollected)
    {
        (ChallengeConfigIndex, CurrentSeason) = (config?.IndexInList ?? -1, config?.GetCurrentSeason() ?? -1);
        (TempObject, TempLevel, TempObjectCollectedInLevel) = (tempObject, tempLevel, tempCollected);
        UpdateCheckPointManager(ladder);
    }

    public void UpdateCheckPointManager(CheckPointManager ladder)
    {
        var current = ladder.IsValid ? ladder.CurrentCheckPoint : null;
        (CurrentCheckPointIndex, CurrentProgress) = (current?.Index, current?.Progress.Current ?? 0);
        // An invalid ladder leaves the text without its sixth field, so a later Load returns false
        // and starts a new record.
        CheckPointsStatus = ladder.IsValid ? ladder.GetListCheckPointStatus() : [];
        Save();
    }

    public void UpdateTempData(int tempObject, int tempLevel, int tempCollected)
    {
        (TempObject, TempLevel, TempObjectCollectedInLevel) = (tempObject, tempLevel, tempCollected);
        Save();
    }

    /// <summary>Whether this record is of the same season as the other, and at least as far up the ladder.</summary>
    public bool CanReplace(UserProgress other) =>
        (ChallengeConfigIndex, CurrentSeason) == (other.ChallengeConfigIndex, other.CurrentSeason) && Height.CompareTo(other.Height) >= 0;

    /// <summary>
    /// Explicit, so ConvertToSaveData can read the record while these names stay off the class
    /// itself.
    /// </summary>
    int? IProgressData.GetConvertedCurrentCheckPointIndex() => CurrentCheckPointIndex;
    int IProgressData.GetConvertedCurrentProgress() => CurrentProgress;
    int IProgressData.GetConvertedCurrentSeason() => CurrentSeason;
    int IProgressData.GetConvertedChallengeConfigIndex() => ChallengeConfigIndex;
    int IProgressData.GetConvertedTempObject() => TempObject;
    int IProgressData.GetConvertedTempLevel() => TempLevel;
    int IProgressData.GetConvertedTempObjectCollectedInLevel() => TempObjectCollectedInLevel;
    IReadOnlyList<CheckPointStatus> IProgressData.GetConvertedCheckPointStatuses() => CheckPointsStatus;

    /// <summary>
    /// Tuples compare the index first: (3, 0) is above (2, 9), and (3, 5) above (3, 2). A complete
    /// ladder has no index and takes int.MaxValue, which puts it on top.
    /// </summary>
    private (int, int) Height => (CurrentCheckPointIndex ?? int.MaxValue, CurrentProgress);
}
