using PVKGameEvent;

namespace RedeRirov.MissionPass.Demo;

/// <summary>The sample scene as the framework's host. Its level is the tester's, and what a game would pay or track is logged.</summary>
public sealed class DemoGameEventHost : Component, IGameEventManager
{
    public int GetCurrentLevel() => Prefs.GetInt(DemoMissionPassHomeScreen.LevelKey);

    public void TrackEvent(string eventName, Dictionary<string, object>? parameters) => Log.Info($"Tracked: {eventName}");

    public void OnGetRewards(List<(string Name, int Amount)> rewards, GameEvent? fromGameEvent) => MissionPassUtilities.Print(rewards);

    public void SetEnableBannerAds(bool enable) => Log.Info($"Banner ads: {enable}");

    public void ShowLoadingPanel(string message) => RestorePanel.I.Show(message);

    public void HideLoadingPanel() => RestorePanel.I.InstantHide();

    protected override void Awake() => GameEventManager.Delegate = this;
}
