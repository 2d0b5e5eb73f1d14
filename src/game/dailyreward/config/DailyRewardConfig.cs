/*
 * Keeps the reward calendar in two places: its text in the preferences and its parsed form in
 * memory. LoadFromRemoteConfig checks a new text, stores it if it passes, and then parses whatever
 * is stored. The check descends from the calendar through days and lists to the raw rewards and
 * stops at the first fault. It needs a DailyRewardManager in the scene, whose table tells which
 * reward abbreviations exist.
 */
using static RedeRirov.DailyReward.DailyRewardConstant;

namespace RedeRirov.DailyReward;

/// <summary>The calendar in use. Only a verified text is stored, and the stored one serves when a later text is faulty.</summary>
public static class DailyRewardConfig
{
    public static DailyRewardDataManager? DailyRewardDataManager { get; private set; }

    /// <summary>Set by the panel when it shows.</summary>
    public static RewardTypeManager? RewardTypeManager { get; set; }

    /// <summary>The empty text switches the feature off for later launches, but leaves this launch its calendar.</summary>
    public static void LoadFromRemoteConfig(string? config)
    {
        if (string.IsNullOrEmpty(config))
        {
            SaveRemoteConfig("");
            return;
        }

        // A faulty text is skipped rather than raised as an error, so the load below falls back on
        // the text stored earlier. An unchanged text is not written again.
        if (VerifyConfig(config) && config != GetRemoteConfig())
            SaveRemoteConfig(config);
        LoadConfigFromUserData();
    }

    /// <summary>Logs the first fault.</summary>
    public static bool VerifyConfig(string config)
    {
        Log.Info("DailyRewardConfig - VerifyConfig");
        string? fault;
        try
        {
            fault = FirstFault(config);
        }
        catch (ArgumentException badTable)
        {
            // The RewardTypeManager constructor throws this for an unreadable table or a repeated
            // abbreviation. Turned into a fault, it rejects the text but lets the stored calendar
            // load.
            fault = $"DailyRewardConfig: {badTable.Message}";
        }

        if (fault != null)
            Log.Error(fault);
        return fault == null;
    }

    public static string GetRemoteConfig() => Prefs.GetString(KeyUserDataDailyRewardRemoteConfig);

    public static void SaveRemoteConfig(string config) => Prefs.SetString(KeyUserDataDailyRewardRemoteConfig, config);

    public static void LoadConfigFromUserData() => DailyRewardDataManager = GameJson.Read<DailyRewardDataManager>(GetRemoteConfig());

    /// <summary>
    /// A stored text alone is not enough: this stays false until a load in the current launch has
    /// produced a calendar.
    /// </summary>
    public static bool HasValidConfig() => Prefs.Has(KeyUserDataDailyRewardRemoteConfig) && DailyRewardDataManager != null;

    // A text may spell any list or entry as null, so each is tested by a pattern.
    private static string? FirstFault(string config)
    {
        // The reward-type table sits on the panel, which may be inactive while the popup is
        // hidden.
        if (Scene.Find<DailyRewardManager>(includeInactive: true) is not { } panel)
            return "Daily Reward not found";
        var types = new RewardTypeManager(panel.RewardTypeJsonData);
        if (types.RewardTypes.Count == 0)
            return "RewardTypeManager doesn't have any type";
        if (GameJson.Read<DailyRewardDataManager>(config) is not { } calendar)
            return "DailyRewardConfig: The text is not a calendar.";

        Log.Info($"dailyRewardDataManager.DailyReward: {calendar.DailyReward?.Count ?? 0}");
        // The count has to match exactly, and a null list fails the pattern too.
        var fault = calendar.DailyReward is { Count: TotalDay } days
            ? FirstOf(days, day => FaultOf(day, types))
            : $"Data not enough {TotalDay} days";
        if (fault == null)
            Log.Info(GameJson.Write(calendar));
        return fault;
    }

    private static string? FaultOf(DailyRewardDay? day, RewardTypeManager types) => day is { RewardLists: [_, ..] lists }
        ? FirstOf(lists, list => FaultOf(list, types))
        : "DailyRewardDay.RewardList doesn't have any data";

    private static string? FaultOf(RewardList? list, RewardTypeManager types) => list is { Rewards: [_, ..] rewards }
        ? FirstOf(rewards, raw => FaultOf(raw, types))
        : "DailyRewardDay.RewardList.Rewards doesn't have any data";

    private static string? FaultOf(string? raw, RewardTypeManager types)
    {
        // The order matters: the pattern rules out null and ensures a single comma before the text
        // is split. It allows 20 digits, so "C,99999999999" passes here but overflows a 32-bit
        // integer and fails in the next test, as an unknown abbreviation does. "C,0" gets through
        // both and fails on its quantity.
        if (!RewardList.IsValidRawData(raw))
            return $"RewardRawData {raw} is not valid";
        if (RewardList.GetRewardData(types, raw) is not { } reward)
            return $"RewardRawData {raw} is null";
        return reward.Quantity < 1 ? $"Quantity {reward.Quantity} must be >= 1" : null;
    }

    /// <summary>
    /// Select is lazy, so parts after the first fault are not examined; null means that no part has
    /// one.
    /// </summary>
    private static string? FirstOf<T>(List<T> parts, Func<T, string?> faultOf) =>
        parts.Select(faultOf).FirstOrDefault(fault => fault != null);
}
