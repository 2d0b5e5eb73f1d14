/*
 * Pays out rewards, passes presentation requests on to the claim panel, the flying rewards and the
 * tooltip, and finds item icons. An item counts as internal when a live event returns an icon for
 * it, so the same lookup decides both the picture and who receives the amount. Icons found this
 * way sit in a static cache shared by all events, and an event drops its own entries through
 * ClearInternalItemCache. A presentation call does nothing while its target has no instance.
 */
using PVKGameEvent.DynamicReward;
using PVKGameEvent.ToolTip;

namespace PVKGameEvent;

// Granting rewards, presenting them, and finding their icons.
public static partial class GameEventExtensions
{
    /// <summary>
    /// Keyed by item id. The owner is kept so that one event's entries can be dropped without
    /// touching the rest.
    /// </summary>
    private static readonly Dictionary<string, (GameEvent Owner, Sprite Icon)> InternalItems = [];

    /// <summary>Internal items go to every event. The host gets the whole list and pays the names that it knows.</summary>
    public static void OnGetRewards(this GameEvent? gameEvent, List<(string Name, int Amount)> rewards)
    {
        // With coin 5 and leaf 3, where only leaf has an event icon, the events receive leaf 3 and
        // the host still gets both.
        foreach (var (name, amount) in rewards.Where(reward => GetInternalItemSprite(reward.Name) != null))
            GameEventManager.I?.ForEachEvent(receiver => receiver.IncreaseInternalItem(name, amount));

        // A null event is tracked with the type "unknown".
        gameEvent.TrackType("ges_claim");
        GameEventManager.Delegate?.OnGetRewards(rewards, gameEvent);
        // Comes last, so an override runs after the internal amounts and the host's payment call.
        gameEvent?.OnRewardsGranted();
    }

    /// <summary>
    /// For rewards that no event presented: the host receives a null event, and no OnRewardsGranted
    /// follows.
    /// </summary>
    public static void OnGetRewards(List<(string Name, int Amount)> rewards) => OnGetRewards(null, rewards);

    /// <inheritdoc cref="GameEventFloatingReward.PlayAnimation"/>
    public static void PlayAnimationClaim(
        this GameEvent? gameEvent, List<RewardData> rewards, Vector3 position,
        bool hasOverlay = false, int bonus = 1, bool useLocalPosition = false, bool addData = true) =>
        GameEventFloatingReward.Instance?.PlayAnimation(gameEvent, rewards, position, hasOverlay, bonus, useLocalPosition, addData);

    /// <param name="isBooked">The event will not offer the batch again, so a quit before the claim pays it.</param>
    public static void ShowClaimAllReward(
        this GameEvent? gameEvent, List<RewardData> rewards,
        string? description = null, Action? onCompletedAction = null, bool isBooked = false) =>
        GameEventClaimAllReward.Instance?.Show(gameEvent, rewards, description, onCompletedAction, isBooked);

    public static void ShowToolTip(
        this GameEvent? gameEvent, GameEventToolTipPosition gameEventToolTipPosition, Vector3 position, string message,
        bool useSpriteAsset = false, float scale = 1, (Sprite? Bubble, Sprite? Arrow)? backgroundSprite = null) =>
        GameEventToolTip.Instance?.Show(gameEventToolTipPosition, position, message, useSpriteAsset, scale, backgroundSprite);

    public static void ShowToolTip(
        this GameEvent? gameEvent, GameEventToolTipPosition gameEventToolTipPosition, Vector3 position, List<RewardData> rewardItems,
        float scale = 1, bool enableSeparator = false, (Sprite? Bubble, Sprite? Arrow)? backgroundSprite = null) =>
        GameEventToolTip.Instance?.Show(gameEventToolTipPosition, position, rewardItems, scale, enableSeparator, backgroundSprite);

    /// <summary>
    /// The list belongs to the claim panel, not to the event, so it is null until that panel has an
    /// instance.
    /// </summary>
    public static GameEventRewardTypeList? GetGameEventRewardTypeList(this GameEvent? gameEvent) =>
        GameEventClaimAllReward.Instance?.RewardTypeList;

    /// <summary>The event's own icon wins over the shared list's.</summary>
    public static Sprite? GetItemSprite(this GameEvent gameEvent, string itemID) =>
        gameEvent.GetInternalItemSprite(itemID) ?? gameEvent.GetGameEventRewardTypeList()?.GetSpriteByName(itemID);

    /// <summary>
    /// Asks this one event directly and bypasses the cache.
    /// </summary>
    public static Sprite? GetInternalItemSprite(GameEvent gameEvent, string itemID) => gameEvent.GetInternalItemSprite(itemID);

    /// <summary>The icon that the first live event gives the item; remembered until that event clears its cache.</summary>
    public static Sprite? GetInternalItemSprite(string itemID)
    {
        // A hit returns without asking the events again, so an event whose icon changes must clear
        // its cache first.
        if (InternalItems.TryGetValue(itemID, out var known))
            return known.Icon;

        foreach (var gameEvent in GameEventManager.I?.LiveEvents ?? [])
        {
            if (gameEvent.GetInternalItemSprite(itemID) is not { } icon)
                continue;
            // Only hits are stored; an unknown id is searched again on the next call, so an event
            // that goes live later can still supply it.
            InternalItems[itemID] = (gameEvent, icon);
            return icon;
        }

        return null;
    }

    public static void ClearInternalItemCache(this GameEvent gameEvent)
    {
        // ToList takes the matches first, so that the removals do not run on a dictionary that is
        // still being enumerated.
        foreach (var (itemID, _) in InternalItems.Where(item => item.Value.Owner == gameEvent).ToList())
            InternalItems.Remove(itemID);
    }
}
