/*
 * Stores a running level as JSON and rebuilds it when the player returns. An app pause leads
 * through CheckAndSaveGame to UpdateGameData, which takes a snapshot into currentGameData, and
 * SaveGame writes it. OnPlayClicked reads it back and RestoreGame respawns the objects, or a new
 * level starts if nothing can be parsed. The snapshot is filled without a level number or start
 * index, so both must still have their stored values when it is restored.
 */
using PVKGameEvent;

// The running level is saved whenever the player might not come back to it.
public sealed partial class GameManager
{
    private SavedLevel currentGameData = new();

    public static void ClearSaveGame() => GameData.SaveGame("");

    public void CheckAndSaveGame()
    {
        // TrueForAll is also true for an empty list, so a board emptied by OnGobackHome counts as
        // over and is not saved.
        var isOver = isComplete || isOutOfBox || ClockController.isTimeUp || dragableObjects.TrueForAll(toy => toy.IsWeekly);
        if (isStarted && !isSpawning && !isOver && currentLevel != TutorialLevel)
            UpdateGameData();
    }

    public void UpdateGameData()
    {
        ReportWeeklyFlights();
        currentGameData = new SavedLevel
        {
            remainTime = ClockController.remainTime,
            maxTime = ClockController.maxTime,
            starCount = Hud.StarCount,
            dragableObjs = dragableObjects.ConvertAll(toy => SavedObject.Of(toy, holdObjects.Contains(toy))),
        };
        SaveGame();
    }

    /// <summary>
    /// Writes currentGameData as it stands; UpdateGameData must run first for the save to show the
    /// present board.
    /// </summary>
    public void SaveGame()
    {
        GameData.SaveGame(GameJson.Write(currentGameData));
        GameEventManager.I?.OnSaveCurrentGame();
    }

    /// <summary>Goes on with the saved level, or starts a new one when none can be read.</summary>
    public void OnPlayClicked()
    {
        Magnet.Active = false;
        if (SavedLevel.Parse(GameData.GetGameData()) is not { } saved)
        {
            GameEventLog.TrackEventLevelStart("play_home");
            StartNewLevel();
            return;
        }

        ReportConnectivity();
        // RestoreGame takes its objects, clock and stars from this field, so it has to be set
        // before the call.
        currentGameData = saved;
        RestoreGame();
        isStarted = true;
        disablePause = false;
    }

    public void RestoreGame()
    {
        AudioAdListenerInstaller.IncreaseSessionCount();
        GESManager.I.OnPlayGame();
        GameEventManager.I?.OnRestorePreviousGame();
        ResetForLevel();
        // The tutorial ignores the saved objects and lays out its grid afresh.
        if (currentLevel == TutorialLevel)
        {
            CheckAndMergePrefabsAndTempPrefabs(true);
            SpawnTutorial();
            return;
        }

        CheckAndMergePrefabsAndTempPrefabs(!currentGameData.dragableObjs.Exists(entry => entry.isEventObject));
        // Has to come before the objects are restored: the callback fills prefabRestoreWC, and
        // without it AddSavedObject drops the weekly entries.
        AskForWeeklyTemplate();
        currentGameData.dragableObjs.ForEach(RestoreObject);

        ClockController.Init((float)currentGameData.remainTime, (float)currentGameData.maxTime);
        Hud.StarCount = currentGameData.starCount;
        Hud.UpdateStarQuanlityText();
        // Counts from the lists, so it must follow the last restored object.
        UpdatePairCount();
        AudioAdListenerInstaller.CheckAndShowAudioAds("MainGame", false);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            CheckAndSaveGame();
        else
            ShowAdOnReturn();
    }

    private void RestoreObject(SavedObject entry)
    {
        if (AddSavedObject(entry) is not { } toy)
            return;
        toy.Node.LocalEulerAngles = entry.Angles;
        // The window may have had another shape when the level was saved.
        toy.InitStep2(entry.isHold ? entry.Position : Layout.KeepInside(entry.Position), entry.Angles, null, false);
        if (entry.isHold)
            AddObjectToHolder(toy, isHint: false, vibrate: false);
    }

    /// <summary>
    /// Returns null when no template is found for the entry, and RestoreObject then leaves that
    /// object out of the level.
    /// </summary>
    private DragableObject? AddSavedObject(SavedObject entry)
    {
        if (entry.index == DragableObject.WeeklyIndex)
            return prefabRestoreWC == null ? null : AddObject(prefabRestoreWC, entry.index);
        var (template, _) = TemplateOfKind(entry.index, GameData.GetCurrentStartIndex(), entry.isEventObject ? eventObjectPrefabsTemp : []);
        return template == null ? null : AddObject(template, entry.index, entry.isEventObject);
    }
}
