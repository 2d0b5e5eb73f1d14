namespace PVKGameEvent;

/// <summary>What the framework asks of the game that hosts it.</summary>
public interface IGameEventManager
{
    /// <summary>The 0-based level index.</summary>
    int GetCurrentLevel();

    void TrackEvent(string eventName, Dictionary<string, object>? parameters);

    void OnGetRewards(List<(string Name, int Amount)> rewards, GameEvent? fromGameEvent);

    void SetEnableBannerAds(bool enable);

    void ShowLoadingPanel(string message);

    void HideLoadingPanel();
}
