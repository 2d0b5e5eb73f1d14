using PVKGameEvent;

namespace RedeRirov.MissionPass.Data;

/// <summary>What the pass's store holds: the pass events seen so far, or the player's progress, each in a form that reads.</summary>
internal static class MissionPassStoreShape
{
    public static bool IsWhole(OrderedDictionary<string, object> store, MissionPassConfigData settings) =>
        store.Keys.Any(key => IsConfigs(key) || key == settings.PlayerPrefsKeyUserProgress)
        && store.All(entry => Reads(entry.Key, EventStoreJson.TextOf(entry.Value), settings));

    // A progress text of the older format is read only to be deleted.
    private static bool Reads(string key, string text, MissionPassConfigData settings) =>
        IsConfigs(key) ? GameJson.Read<MissionPassEventConfigList>(text) is not null
        : key != settings.PlayerPrefsKeyUserProgress
          || MissionPassUserProgress.Parse(text) is not null
          || text.Contains(MissionPassConstant.KeyConditionUnlock, StringComparison.Ordinal);

    private static bool IsConfigs(string key) => key.EndsWith(MissionPassEventConfigList.KeyEnding, StringComparison.Ordinal);
}
