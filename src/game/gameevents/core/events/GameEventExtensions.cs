namespace PVKGameEvent;

/// <summary>An event's way into the framework. This part reaches its configurations, its popups and the host.</summary>
public static partial class GameEventExtensions
{
    /// <summary>The readable configurations of one event id (of all, when it is empty), in the order of the remote index.</summary>
    public static T[] FetchEvents<T>(this GameEvent? gameEvent, string? eventType) where T : DefaultEventConfig =>
    [
        .. (GameEventManager.I?.Config?.events ?? [])
            .Where(entry => string.IsNullOrEmpty(eventType) || entry?.type == eventType)
            .Select(entry => entry?.FetchConfig<T>())
            .OfType<T>(),
    ];

    public static GameEventPopup? Show(this GameEvent gameEvent, string gameEventPopupPath) =>
        GameEventPopupManager.I?.Show(gameEvent, gameEventPopupPath);

    public static GameEventPopup? Show(this GameEvent gameEvent, Template? refPopup) => GameEventPopupManager.I?.Show(gameEvent, refPopup);

    public static void HidePopup(this GameEvent gameEvent) => GameEventPopupManager.I?.Hide(gameEvent);

    public static void HidePopup(this GameEvent gameEvent, GameEventPopup popup) => GameEventPopupManager.I?.Hide(popup);

    public static void HideAllPopups(this GameEvent gameEvent) => GameEventPopupManager.I?.HideAllPopups(gameEvent);

    /// <summary>Hides the most recent popup of this popup's event.</summary>
    public static void Hide(this GameEventPopup gameEventPopup) => GameEventPopupManager.I?.Hide(gameEventPopup.gameEvent);

    /// <summary>The 0-based level index.</summary>
    public static int GetCurrentLevel(this GameEvent? gameEvent) => GameEventManager.Delegate?.GetCurrentLevel() ?? 0;

    public static void SetEnableBannerAds(this GameEvent? gameEvent, bool enable) => GameEventManager.Delegate?.SetEnableBannerAds(enable);

    public static void TrackEvent(this GameEvent? gameEvent, string eventName, Dictionary<string, object>? parameters = null) =>
        GameEventManager.Delegate?.TrackEvent(eventName, parameters);

    /// <param name="showDuration">Seconds of real time after which the panel hides itself; 0 leaves it up.</param>
    public static void ShowLoadingPanel(this GameEvent? gameEvent, string message, float showDuration = 0)
    {
        GameEventManager.Delegate?.ShowLoadingPanel(message);
        if (showDuration > 0)
            Tween.After(showDuration, gameEvent.HideLoadingPanel).RealTime();
    }

    public static void HideLoadingPanel(this GameEvent? gameEvent) => GameEventManager.Delegate?.HideLoadingPanel();

    public static void CompletedShowRewardsOnButtonAtHome(this GameEvent gameEvent) =>
        GameEventManager.I?.CompletedShowRewardsOnButtonAtHome(gameEvent);

    /// <summary>One of the framework's own analytics events, which say only which event they are about.</summary>
    internal static void TrackType(this GameEvent? gameEvent, string eventName) =>
        gameEvent.TrackEvent(eventName, new() { ["type"] = gameEvent?.GameEventType().Id ?? "unknown" });
}
