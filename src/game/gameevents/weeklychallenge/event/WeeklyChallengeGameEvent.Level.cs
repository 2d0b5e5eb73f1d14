/*
 * Takes the event through one level. PlayGame decides whether the level takes part and either
 * resumes the saved counts or draws a new number of objects; OnMatch counts them, and LevelFail or
 * CompleteLevel ends the try. A win is queued in _scoreFromPreviousLevels, multiplied by the bonus
 * and added to the ladder in checkPointManager. That queue spans the levels won between two visits
 * home, while Record keeps the running level's numbers so that it can be resumed.
 */
namespace PVKGameEvent.WeeklyChallenge;

// One level: how many weekly objects it gets, counting them, and adding them to the ladder when it is won.
public sealed partial class WeeklyChallengeGameEvent
{
    private const string TutorialShownKey = "didShowTut";
    private const int DoubleCollectBonus = 2;

    /// <summary>What each level won since home has collected.</summary>
    private readonly Queue<int> _scoreFromPreviousLevels = [];
    /// <summary>
    /// Zero means that the running level has no weekly objects. It is saved as the record's
    /// TempObject.
    /// </summary>
    private int _spawnObjectCount;
    private int _currentLevel;
    /// <summary>
    /// Either 0 or DoubleCollectBonus. It keeps its value until a level starts with an empty queue,
    /// even if the booster runs out in between.
    /// </summary>
    private int _multiplyBonusFromDoubleCollect;
    /// <summary>
    /// Tells a win that brought a result from one that did not, since MultiplyReward is 1 in both
    /// cases when nothing is multiplied. Only the additive way in Bonus needs the difference.
    /// </summary>
    private bool _hasMultiplyReward;

    /// <summary>Carries the screen position at which the object was collected.</summary>
    public static event Action<Vector3>? OnMatchEvent;
    public static event Action? NotifyPlayGame;
    public static event Action? NotifyFailGame;
    public static event Action? NotifyRestoreGame;
    public static event Action<int>? OnCompleteLevelCollectedCount;

    /// <summary>From one checkpoint number to a later one, counted from 1; a new season reports 0 to 1.</summary>
    public event Action<int, int>? OnNewCheckPointReach;

    /// <summary>Weekly objects take part in the running level.</summary>
    public bool CanShowGameplayIcon { get; private set; }
    /// <summary>
    /// Taken at the level's start, so finishing the ladder with a win changes it only when the next
    /// level starts.
    /// </summary>
    public bool NeedToHideGameplayIconBecauseClearAll { get; private set; }
    public int CurrentObjectCount { get; private set; }

    /// <summary>Unlike <see cref="CurrentObjectCount"/> it outlasts the win, for a result screen to show.</summary>
    public int CurrentObjectCollectedForGameEventElement { get; private set; }
    /// <summary>
    /// At least 1, because TakeMultiplier raises anything lower.
    /// </summary>
    public int MultiplyReward { get; private set; } = 1;

    private static UserProgress Record => UserProgress.Instance;

    public override void PlayGame()
    {
        _inHomeScreen = false;
        CurrentObjectCollectedForGameEventElement = 0;
        dateTimeEventManager.StopUpdate();
        if (!_isEnable)
            return;

        // One bonus for a whole run of levels, because home shows their objects as one sum.
        if (_scoreFromPreviousLevels.Count == 0)
            _multiplyBonusFromDoubleCollect = TimeBoosterData.IsActive(BoosterName) ? DoubleCollectBonus : 0;

        _currentLevel = GetCurrentLevelUsingWeeklyChallenge();
        NeedToHideGameplayIconBecauseClearAll = checkPointManager.IsComplete();
        var takesPart = IsLevelReached && IsOnline && !NeedToHideGameplayIconBecauseClearAll;
        // TempLevel still names this level if it was left midway or failed. A win sets it to 0,
        // which no level matches as they count from 1, so the next level begins afresh.
        var isRestored = takesPart && _currentLevel == Record.TempLevel;
        if (isRestored)
            ResumeLevel();
        else if (takesPart)
            BeginLevel();
        // _spawnObjectCount may still hold an older number when the level does not take part, so
        // the count alone does not decide. It is set before the notifications, so that their
        // listeners read the new state.
        CanShowGameplayIcon = takesPart && _spawnObjectCount > 0;

        StopUpdateConnectionForUi();
        _homeButton?.StopUpdateTimer();
        NotifyPlayGame?.Invoke();
        if (isRestored)
            NotifyRestoreGame?.Invoke();
    }

    public override void RestorePreviousGame() => PlayGame();

    /// <summary>The level's message; see <see cref="GameEventFunction.WeeklyChallenge.GetLevelData"/>.</summary>
    public void GetLevelData(Dictionary<string, object> message)
    {
        WeeklyLog.Info("Get Level Data");
        if (message.GetValueOrDefault("callback") is not Action<int, Template?, int> callback)
            return;
        // The callback is still answered, with no objects and no template, so the caller gets its
        // reply for a level without weekly objects.
        if (!_isEnable || !CanShowGameplayIcon)
        {
            callback(0, null, 0);
            return;
        }

        _currentLevel = GetCurrentLevelUsingWeeklyChallenge();
        callback(_spawnObjectCount, ThemeObject, CurrentObjectCollectedForGameEventElement);
        if (message.GetValueOrDefault("tutorial") is not Action<bool, string> tutorial)
            return;

        // The flag is stored in PlayerPrefs under a key without a season, so a new season does not
        // show the tutorial again. It is set only when a tutorial callback is there to be told.
        var isFirstTime = IsLevelReached && _spawnObjectCount != 0 && PlayerPrefs.GetInt(TutorialShownKey) != 1;
        if (isFirstTime)
            PlayerPrefs.SetInt(TutorialShownKey, 1);
        tutorial(isFirstTime, ConfigData.GetTutorialText());
    }

    /// <summary>The level's message; see <see cref="GameEventFunction.WeeklyChallenge.OnMatch"/>.</summary>
    public void OnMatch(Dictionary<string, object> message)
    {
        WeeklyLog.Info("On Match");
        // The count goes up before the event is raised, so listeners read the new number. The
        // message must hold a Vector3 under "screenPosition".
        SetCollected(CurrentObjectCount + 1);
        OnMatchEvent?.Invoke((Vector3)message["screenPosition"]);
    }

    /// <summary>The next try gets as many objects, with none of them collected.</summary>
    public override void LevelFail()
    {
        if (!_isEnable)
            return;
        SetCollected(0);
        // TempObject and TempLevel are written back unchanged, so PlayGame takes the next try for
        // a resumed level and draws no new number.
        Record.UpdateTempData(Record.TempObject, Record.TempLevel, 0);
        NotifyFailGame?.Invoke();
    }

    public override void SaveCurrentGame()
    {
        if (_isEnable)
            Record.UpdateTempData(_spawnObjectCount, _currentLevel, CurrentObjectCollectedForGameEventElement);
    }

    public override void CompleteLevel(Dictionary<string, object>? parameters)
    {
        if (!_isEnable)
            return;
        // The order matters: the multiplier must be known and the count queued before
        // IncreaseProgress, which reads both, and listeners get the count before it is cleared.
        TakeMultiplier(GESResultData.GetFromParameters(parameters));
        _scoreFromPreviousLevels.Enqueue(CurrentObjectCount);
        IncreaseProgress(CurrentObjectCount);
        OnCompleteLevelCollectedCount?.Invoke(CurrentObjectCount);

        CurrentObjectCount = _spawnObjectCount = 0;
        Record.UpdateTempData(0, 0, 0);
        var winsKey = ConfigData.GetCountLevelToShowWeeklyOfferKey();
        PlayerPrefs.SetInt(winsKey, PlayerPrefs.GetInt(winsKey) + 1);
    }

    /// <summary>For debugging: as if a level with so many objects had been won and left for home.</summary>
    public void CheatIncreaseProgress(int amount)
    {
        const int LaterHomeEntry = 10;
        if (amount <= 0)
            return;
        // PlayGame comes first because it leaves home, picks the bonus and may reset
        // CurrentObjectCount; the amount would be lost if it were set earlier.
        PlayGame();
        CurrentObjectCount = amount;
        CompleteLevel(null);
        EnterHome(LaterHomeEntry);
        CheckRewardsOnButtonAtHome();
    }

    private void SetCollected(int count) => CurrentObjectCount = CurrentObjectCollectedForGameEventElement = count;

    private void ResumeLevel()
    {
        _spawnObjectCount = Record.TempObject;
        SetCollected(Record.TempObjectCollectedInLevel);
    }

    private void BeginLevel()
    {
        SetCollected(0);
        // Cleared before the early return, so that an older level's number cannot make this one
        // show weekly objects.
        _spawnObjectCount = 0;
        if (!ConfigData.AutoShowForNewInstallOnly && !popupManager.DidShowAnyNotification())
            return;

        // A season's first level can fill its first checkpoint.
        _spawnObjectCount = checkPointManager.CurrentCheckPoint is { Index: 0 } first
            ? first.Progress.Target
            : Rng.Range(ConfigData.MinObjectsSpawnPerLevel, ConfigData.MaxObjectsSpawnPerLevel);
        // Saved at once, so that a level left before its end comes back with this number and not
        // with a new draw.
        Record.UpdateTempData(_spawnObjectCount, _currentLevel, 0);
    }

    /// <summary>
    /// A missing result counts as a multiplier of 1, and so does a MultiplyCount of 0 or less.
    /// </summary>
    private void TakeMultiplier(GESResultData? result)
    {
        (_hasMultiplyReward, MultiplyReward) = (result != null, Math.Max(result?.MultiplyCount ?? 1, 1));
        if (result == null)
            return;
        Log.Info($"LevelType {result.LevelType}");
        Log.Info($"MultiplyCount {result.MultiplyCount}");
    }

    private void IncreaseProgress(int count)
    {
        // Without a current checkpoint the ladder has nothing left to fill, and the objects add
        // nothing.
        if (count <= 0 || checkPointManager.CurrentCheckPoint is not { } before)
            return;

        var bonus = Bonus();
        // The show gets the whole run's sum, but the ladder only this level's share, as earlier
        // wins were added in their turn. After wins of 5 and 7 with a bonus of 2, the show gets 12
        // and 2, while the ladder got 10 and now gets 14.
        homeRewardAnimator.UpdateObjectCollectData(_scoreFromPreviousLevels.Sum(), bonus);
        // Read before the ladder climbs, so the kept checkpoint is the one that was available
        // before this win.
        if (checkPointManager.GetFirstCheckPointAvailable() is { } onBar)
            KeepUnshownCollection(_scoreFromPreviousLevels.Sum(), bonus, onBar);
        checkPointManager.IncreaseProgress(count * bonus);
        Record.UpdateCheckPointManager(checkPointManager);
        WeeklyLog.Warning("Progress Increased");

        var after = checkPointManager.CurrentCheckPoint;
        // Indexes count from 0 and the event from 1: going from index 0 to index 2 reports 1 to 3.
        // When no checkpoint is left, the total count stands for the later one.
        if (after != before)
            OnNewCheckPointReach?.Invoke(before.Index + 1, after?.Index + 1 ?? checkPointManager.GetTotalCheckPointCount());
    }

    /// <summary>
    /// With the booster's 2 and a multiplier of 3, addition gives 5 and multiplication 6. Without
    /// the booster, multiplication gives 0 and falls back to MultiplyReward, here 3; with neither,
    /// the result is 1. It is therefore at least 1.
    /// </summary>
    private int Bonus()
    {
        var bonus = ConfigData.IsUseAdditionInsteadOfMultiplicationForMultipleBonuses()
            ? _multiplyBonusFromDoubleCollect + (_hasMultiplyReward ? MultiplyReward : 0)
            : _multiplyBonusFromDoubleCollect * MultiplyReward;
        return bonus > 0 ? bonus : MultiplyReward;
    }
}
