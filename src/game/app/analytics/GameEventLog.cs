/*
 * Builds the game's analytics events and sends them by two routes: level, purchase and no-response
 * events go to FirebaseAnalytics, while session counts, offers and spending milestones go to
 * TrackingManager. Both level events pass through TrackLevel, which adds the placement if there is
 * one. A purchase event is followed by a check of the total spent, which may send milestones of
 * its own.
 */
using ZEdidaruvo.Analytics;

/// <summary>The game's own analytics events: levels, sessions and purchases.</summary>
public static class GameEventLog
{
    /// <summary>Whether the next return to the foreground is a new session. Cleared when the game itself sends the player away.</summary>
    public static bool sessionFlag = true;

    private const string LevelMode = "main";

    private static readonly int[] sessions = [5, 10, 15, 20, 25, 30, 35, 40, 50, 60, 70, 80, 90, 100, 200, 500];
    private static readonly int[] limitedSessions = [5, 6, 10, 12, 14, 20, 25, 30, 35, 40];

    // Each threshold lies a little under the price it stands for, to allow for exchange rates.
    private static readonly (float Dollars, string Price)[] SpendThresholds =
        [(1.85f, "1_99"), (2.85f, "2_99"), (4.85f, "4_99"), (6.85f, "6_99")];

    public static void TrackEventLevelStart(string? placement = null) => TrackLevel("level_start", placement, new()
    {
        ["level"] = $"{GameData.GetCurrentLevelInGame()}",
        ["param_coin"] = GameData.GetGem(),
        ["level_mode"] = LevelMode,
    });

    /// <summary>
    /// The placement is dropped at a clear, so only a failed level carries param_placement. A
    /// currentLevel of 6 is sent as level "7".
    /// </summary>
    public static void TrackEventLevelEnd(bool success, string? placement = null) =>
        TrackLevel("level_end", success ? null : placement, new()
        {
            // The stored level has already advanced at a clear.
            ["level"] = $"{GameManager.I.currentLevel + 1}",
            ["param_coin"] = GameData.GetGem(),
            ["success"] = success.ToString(),
            ["level_mode"] = LevelMode,
        });

    public static void LogSession(int n)
    {
        var name = $"user_play_SS{n}";
        // The two lists are checked independently. Session 5 is in both and sends both kinds of
        // event under the same name, 12 sends only the limited one, and 7 sends nothing.
        if (sessions.Contains(n))
            TrackingManager.I.TrackEvent(name);
        if (limitedSessions.Contains(n))
            TrackingManager.I.TrackLimitedEvent(name);
    }

    public static void TrackEventOffer(int offer) => TrackingManager.I.TrackEvent("EVENT_OFFER", "offer", $"special_{offer}");

    public static void TrackAdNoResponse() => FirebaseAnalytics.Track("AD_NO_RESPONSE");

    public static void InAppPurchaseEvent(string productName, string productId, float price, string currency, float value)
    {
        FirebaseAnalytics.Track("iap_sdk", new Dictionary<string, object>
        {
            ["product_id"] = productId,
            ["product_name"] = productName,
            ["price"] = price,
            ["currency"] = currency,
            ["quantity"] = 1,
            ["value"] = value,
            ["level"] = $"{GameData.GetCurrentLevelInGame()}",
            ["level_mode"] = LevelMode,
            ["param_coin"] = GameData.GetGem(),
        });
        TrackSpendThresholds();
    }

    private static void TrackLevel(string name, string? placement, Dictionary<string, object> parameters)
    {
        if (!string.IsNullOrEmpty(placement))
            parameters["param_placement"] = placement;
        FirebaseAnalytics.Track(name, parameters);
    }

    private static void TrackSpendThresholds()
    {
        var total = CurrencyHelper.CheckAndConvertToUSD();
        Log.Info($"totalSpendInUsd {total}");
        // One purchase can cross several thresholds: a first total of 5.00 sends Purchase_1_99,
        // Purchase_2_99 and Purchase_4_99, and leaves Purchase_6_99 for a later one.
        foreach (var (dollars, price) in SpendThresholds)
        {
            // Each threshold has its own flag, so a milestone already sent is skipped at later
            // purchases. The price text is part of the key, and changing it would send that
            // milestone again.
            var tracked = new PrefInt("DidTrackSpendMoreThan" + price);
            if (total < dollars || tracked.IsOn)
                continue;
            TrackingManager.I.TrackLimitedEvent("Purchase_" + price);
            tracked.Set(1);
        }
    }
}
