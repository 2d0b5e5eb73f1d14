namespace PVKGameEvent.WeeklyChallenge;

/// <summary>
/// What the weekly challenge's store holds: entries of its own, and of those that it reads back whole, the configurations and the
/// progress, each in a form that reads.
/// </summary>
internal static class WeeklyStoreShape
{
    private static readonly string[] OwnKeys =
    [
        ConfigData.UserProgressData, ConfigData.AutoShowNotification, ConfigData.AutoShowNotificationAtStartLevel,
        ConfigData.AutoShowWeeklyOffer, ConfigData.CountLevelToShowWeeklyOffer, ConfigData.ConfigCache, ConfigData.UnshownCollection,
    ];

    public static bool IsWhole(OrderedDictionary<string, object> store) =>
        store.Keys.Any(key => OwnKeys.Contains(key) || IsSavedConfig(key))
        && store.All(entry => Reads(entry.Key, EventStoreJson.TextOf(entry.Value)));

    private static bool Reads(string key, string text) => key switch
    {
        ConfigData.UserProgressData => UserProgress.IsRecord(text),
        ConfigData.ConfigCache => GameJson.Read<WeeklyChallengeEventConfig[]>(text) is not null,
        _ when IsSavedConfig(key) => GameJson.Read<WeeklyChallengeEventConfig>(text) is not null,
        _ => true,
    };

    private static bool IsSavedConfig(string key) => key.StartsWith($"{ConfigData.ConfigSave}_", StringComparison.Ordinal);
}
