/*
 * Answers the event framework's requests with the game's own services: the level and rewards
 * through GameData, analytics through TrackingManager, banners through AdsManager and the loading
 * panel through RestorePanel. Awake puts the component in GameEventManager.Delegate, replacing
 * whatever delegate was there.
 */
using PVKGameEvent;
using PVKGameEvent.DynamicReward;
using ZEdidaruvo.Ads;
using ZEdidaruvo.Analytics;

/// <summary>The game as the event framework's host.</summary>
public sealed class CustomGameEventDelegate : Component, IGameEventManager
{
    /// <summary>
    /// A new reward type needs an entry here, because OnGetRewards passes over a name that has none
    /// without a message.
    /// </summary>
    private static readonly Dictionary<string, Action<int>> Grants = new()
    {
        [RewardNames.Coins] = GameData.IncreaseGem,
        [RewardNames.Hint] = GameData.IncreaseHint,
        [RewardNames.Freeze] = GameData.IncreaseFreeze,
        [RewardNames.Magnet] = GameData.IncreaseMagnet,
        [RewardNames.ExtraTime] = GameData.IncreaseTimeBooster,
    };

    public int GetCurrentLevel() => GameData.GetCurrentLevel();

    public void TrackEvent(string eventName, Dictionary<string, object>? parameters)
    {
        var details = parameters == null ? "without parameters" : $"with parameters: {string.Join(", ", parameters)}";
        Log.Info($"IGameEventManager.TrackEvent: {eventName} {details}");
        // The tracker gets an empty dictionary in place of null.
        TrackingManager.I.TrackEvent(eventName, parameters ?? []);
    }

    public void OnGetRewards(List<(string Name, int Amount)> rewards, GameEvent? fromGameEvent)
    {
        // Entries are not merged: a name listed twice is granted twice, once for each amount.
        foreach (var (name, amount) in rewards)
            Grants.GetValueOrDefault(name)?.Invoke(amount);
        // The displays are refreshed after all the grants, and a screen that is not found is
        // skipped.
        SceneInstance<StateHome>.Find()?.UpdateCoinQuanlity();
        SceneInstance<StateShop>.Find()?.ShowCoins();
    }

    public void SetEnableBannerAds(bool enable)
    {
        Log.Info($"IGameEventManager.SetEnableBannerAds {enable}");
        if (enable)
            AdsManager.I.ShowBanner();
        else
            AdsManager.I.HideBanner();
    }

    public void ShowLoadingPanel(string message) => RestorePanel.I.Show(message);

    public void HideLoadingPanel() => RestorePanel.I.InstantHide();

    /// <summary>Leaves the object its first delegate only.</summary>
    public void Reset()
    {
        // ToList takes a copy first, because removing a component changes the collection being
        // walked.
        foreach (var extra in Node.Components.OfType<CustomGameEventDelegate>().Skip(1).ToList())
            extra.RemoveFromNode();
    }

    protected override void Awake() => GameEventManager.Delegate = this;
}
