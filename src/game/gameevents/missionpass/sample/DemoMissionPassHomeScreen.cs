/*
 * Drives the pass from a bare home screen. Awake starts the remote fetch without waiting for it,
 * so Start fills the level text and enters home with whatever settings are there, and the fetch
 * reads the configuration again at its end. The level is saved in Prefs but read back through
 * GameEventManager.Delegate, so it shows as 0 while no delegate is set.
 */
using PVKGameEvent;

namespace RedeRirov.MissionPass.Demo;

/// <summary>The sample scene's home: it fetches the settings and enters home as the game does, and gives a tester three buttons.</summary>
public sealed class DemoMissionPassHomeScreen : Component
{
    public const string LevelKey = "MissionPassCurrentLevel";

    private const int CheatLevel = 100;
    private const int CheatWins = 30;

    public MissionPassBannerNode missionPassBannerNode = null!;
    public Text textLevel = null!;

    /// <summary>
    /// Starts at -1 so that the first entry counts as 0; OnEnterHome and CheckAutoShow get the same
    /// number.
    /// </summary>
    private int enterHomeCount = -1;

    private static int Level => GameEventManager.Delegate?.GetCurrentLevel() ?? 0;

    public void OnEnterHome()
    {
        GameEventManager.FetchConfig();
        GameEventManager.I?.OnEnterHome(++enterHomeCount);

        var events = GameEventManager.I?.GetGameEvents([GameEventConstant.MISSION_PASS]) ?? [];
        Log.Info($"OnEnterHome - GetGameEventsByName: {events.Count}");
        // Find stops at the first event that agrees, so at most one is shown per entry.
        events.Find(WantsToShow)?.Show();
        missionPassBannerNode.OnShow();
    }

    public void UpdateTextLevel() => textLevel.Value = $"Current level: {Level}\nClick to increase level";

    public void IncreaseLevel() => SetLevel(Level + 1);

    public void CheatProgress()
    {
        SetLevel(CheatLevel);
        for (var win = 0; win < CheatWins; win++)
            GameEventManager.I?.OnCompleteLevel();
    }

    public void DeleteAccount() => GameEventManager.I?.DeteteAllGameEventData();

    protected override void Awake() => Run(FetchRemoteConfig());

    protected override void Start()
    {
        UpdateTextLevel();
        OnEnterHome();
    }

    // No answer is examined: after a failure the framework finds an empty index.
    private static IEnumerator<Wait> FetchRemoteConfig()
    {
        var remote = Services.Get<IRemoteConfig>();
        yield return Wait.For(Services.Get<ICloudApp>().CheckDependencies());
        yield return Wait.For(remote.SetDefaults(new Dictionary<string, object> { ["GameEvent"] = "" }));
        yield return Wait.For(remote.FetchAndActivate());
        GameEventManager.FetchConfig();
    }

    private bool WantsToShow(GameEvent gameEvent)
    {
        var result = gameEvent.CheckAutoShow(enterHomeCount);
        Log.Info($"autoShowResult: {result}");
        return result;
    }

    private void SetLevel(int level)
    {
        // Saved first, because the text reads the level back through the delegate.
        Prefs.SetInt(LevelKey, level);
        UpdateTextLevel();
    }
}
