/*
 * Answers the social screens as their delegate, registered in Awake, and turns the player's
 * progress into a dictionary for the cloud save and back. The Counters table drives the push, the
 * pull and the reset for account deletion alike, so a counter added there takes part in all three;
 * the level and the mission pass are handled apart. SyncDataWithServerData compares levels alone,
 * and asks SocialAccountData to pull or push.
 */
using System.Globalization;
using PVKGameEvent;
using SocialServices.Screens;
using ZEdidaruvo.Analytics;

/// <summary>The game's side of the social screens: the player's level and coins, and the cloud save of the progress.</summary>
public sealed class SocialInit : Component, ISocialServicesConstant
{
    private const string LevelKey = "level";
    private const string PassKey = "GESMatchPassData";
    private const int FirstLeaderboardLevel = 5;
    private const int MostPacks = 185;

    /// <summary>
    /// The keys name the values inside saves already in the cloud: after a rename, a pull finds
    /// nothing in an older save and leaves the local value.
    /// </summary>
    private static readonly CloudCounter[] Counters =
    [
        new("coin", GameData.GetGem, GameData.SetGem),
        new("hint", GameData.GetHint, GameData.SetHint, GameData.StartingHints),
        new("freeze", GameData.GetFreeze, GameData.SetFreeze, GameData.StartingFreezes),
        new("magnet", GameData.GetMagnet, GameData.SetMagnet, GameData.StartingMagnets),
        new("timeBooster", GameData.GetTimeBooster, GameData.SetTimeBooster, GameData.StartingTimeBoosters),
        new("piggyCoin", PiggyBankController.GetPiggybankProgress, PiggyBankController.SetPiggyBankProgress),
        new("packsUnlocked", NewPackController.GetTotalPackUnlocked, NewPackController.SetTotalPackUnlocked, Most: MostPacks),
        new("progressUnlockPack", NewPackController.GetLevelProgressUnlockPack, NewPackController.SetLevelProgressUnlockPack),
        new("starQuantity", GameData.GetStarChestProgress, GameData.SetStarChestProgress),
    ];

    public int CurrentLevel { get => GameData.GetCurrentLevelInGame(); set => GameData.SetCurrentLevelInGame(value); }

    public int UserGold
    {
        get => GameData.GetGem();
        set
        {
            GameData.SetGem(value);
            // Home may not be in the scene; the coins are stored all the same, and only the
            // refresh of its display is skipped.
            SceneInstance<StateHome>.Find()?.UpdateCoinQuanlity();
        }
    }

    private static GameEvent? MissionPass => GameEventManager.I?.GetGameEvent(GameEventConstant.MISSION_PASS);

    public bool SocialServicesEnable() => true;

    public int LeaderboardEnableOnLevel() => FirstLeaderboardLevel;

    public int UserLevel() => GameData.GetCurrentLevel();

    public int LeaderboardScore(string leaderboardId) => leaderboardId == SocialLeaderboardData.leaderboard_user ? UserLevel() : 1;

    public void TrackEvent(string eventName, Dictionary<string, object>? parameters) =>
        TrackingManager.I.TrackEvent(eventName, parameters ?? []);

    public void DeleteDeviceData() => CurrentLevel = 1;

    public void DeleteDeviceDataForAccountDeletion()
    {
        CurrentLevel = 1;
        // A counter without a Fresh value, such as coin, goes back to 0, while hint goes back to
        // GameData.StartingHints.
        foreach (var counter in Counters)
            counter.Set(counter.Fresh);
        GameData.ForgetOpenedChests();
        StateManager.I.StateHome.ForceUpdateUI();
        StateManager.I.ForceExitPopupAll();
        GameEventManager.I?.DeteteAllGameEventData();
    }

    public Dictionary<string, object?> PlayerDataToPushToServer()
    {
        var save = new Dictionary<string, object?> { [LevelKey] = CurrentLevel };
        foreach (var counter in Counters)
            save[counter.Key] = counter.Get();
        // With no pass or no data the key is left out, and a later pull of that save then leaves
        // the device's pass alone.
        if (MissionPass?.GetData() is { Length: > 0 } passProgress)
            save[PassKey] = passProgress;
        save["matchPassData"] = "";
        return save;
    }

    /// <summary>Applies a cloud save. A value that is missing, negative or unreadable leaves the local one.</summary>
    public void PullPlayerDataFromServer(Dictionary<string, object?> serverData)
    {
        // Level 0 is refused here, whereas the counters below accept 0, since having no coins or
        // hints left is a valid state.
        if (Number(serverData, LevelKey) is { } level and > 0)
            CurrentLevel = level;
        foreach (var counter in Counters)
        {
            // Only packsUnlocked has a cap of its own: a saved 300 is set as 185.
            if (Number(serverData, counter.Key) is { } value and >= 0)
                counter.Set(Math.Min(value, counter.Most));
        }

        if (serverData.GetValueOrDefault(PassKey) is string { Length: > 0 } passProgress)
            MissionPass?.SetData(passProgress);
        StateManager.I.StateHome.ForceUpdateUI();
    }

    /// <summary>The side that is further in the levels wins; a tie leaves both as they are.</summary>
    public void SyncDataWithServerData(Dictionary<string, object?> serverData)
    {
        // A save without a readable level counts as level 0, so a device at level 1 pushes its
        // progress. With 7 in the cloud and 5 here, the cloud save is pulled.
        var cloudLevel = Number(serverData, LevelKey) ?? 0;
        if (cloudLevel > CurrentLevel)
            SocialAccountData.PullPlayerDataFromServer();
        else if (cloudLevel < CurrentLevel)
            SocialAccountData.PushPlayerDataToServer();
    }

    protected override void Awake() => ISocialServicesData.Delegate = this;

    private static int? Number(Dictionary<string, object?> save, string key)
    {
        // Values may come as numbers, text or null, so they are compared as culture-free text: 12
        // and "12" both give 12, while null, "12.5" and anything beyond the range of int give
        // null.
        var text = Convert.ToString(save.GetValueOrDefault(key), CultureInfo.InvariantCulture);
        return int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    /// <summary>One counter of the cloud save, with the value that a new player has.</summary>
    private sealed record CloudCounter(string Key, Func<int> Get, Action<int> Set, int Fresh = 0, int Most = int.MaxValue);
}
