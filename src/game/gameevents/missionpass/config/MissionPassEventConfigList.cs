using System.Text.Json.Serialization;
using PVKGameEvent;
using RedeRirov.MissionPass.Data;

namespace RedeRirov.MissionPass;

/// <summary>The stored list of every pass event seen so far, oldest first, and the choice of the one that the player is in.</summary>
public sealed class MissionPassEventConfigList
{
    /// <summary>What the key of the list ends in, after the pass's name.</summary>
    public const string KeyEnding = "mission_pass_game_event_configs";

    public List<MissionPassEventConfig> missionPassEventConfigs = [];
    public string missionPassName = "";

    private string _eventToJoin = "";

    public MissionPassEventConfigList(string missionPassName, IReadOnlyList<MissionPassEventConfig>? records)
    {
        this.missionPassName = missionPassName;
        LoadData();
        FetchAndCacheConfigs(records);
    }

    [JsonConstructor]
    private MissionPassEventConfigList() { }

    private IEnumerable<MissionPassEventConfig> Enabled => missionPassEventConfigs.Where(config => config.enable);

    public string GetPlayerPrefsKey() => missionPassName + KeyEnding;

    public void LoadData()
    {
        var stored = GameJson.Read<MissionPassEventConfigList>(MissionPassUtilities.Store.GetString(GetPlayerPrefsKey()));
        missionPassEventConfigs = stored?.missionPassEventConfigs?.FindAll(config => config != null) ?? [];
    }

    public void SaveData() => MissionPassUtilities.Store.SetString(GetPlayerPrefsKey(), GameJson.Write(this));

    /// <summary>A valid record replaces the cached one of its key. Events that are no longer configured stay cached.</summary>
    public void FetchAndCacheConfigs(IReadOnlyList<MissionPassEventConfig>? records)
    {
        if (records is not { Count: > 0 })
            return;

        foreach (var record in records)
        {
            record.configData = GameEventManager.GetEventData(record.Key);
            if (record.IsValid)
                Cache(record);
        }

        Log.Info($"Cached pass events: {string.Join(", ", missionPassEventConfigs.Select(config => config.remoteConfigKey))}");
        SaveData();
    }

    /// <summary>The player stays in the event of their progress even after its end, so that what they earned can still be paid.</summary>
    public void UpdateCurrentEvent(MissionPassConfigData settings)
    {
        Log.Info("Start choose current event");
        MissionPassUserProgress.DeleteOlderFormat(settings.PlayerPrefsKeyUserProgress);
        var progress = MissionPassUserProgress.Load(settings.PlayerPrefsKeyUserProgress);
        var joined = (progress == null ? null : EventOf(progress, Enabled)) ?? NewestRunning();
        _eventToJoin = joined?.remoteConfigKey ?? "";
        Log.Info($"Joined event: {_eventToJoin}");
    }

    /// <summary>Whether nothing binds the player to a running season, so that the pass may move to another event.</summary>
    public bool AbleToUpdateConfig(MissionPassConfigData settings)
    {
        var key = settings.PlayerPrefsKeyUserProgress;
        if (MissionPassUserProgress.Load(key) is { } progress)
            return EventOf(progress, Enabled.Where(config => config.IsInSeason())) == null;
        return MissionPassUtilities.Store.HasKey(key) || NewestRunning() == null;
    }

    public MissionPassEventConfig? GetEventConfig() => missionPassEventConfigs.Find(config => config.remoteConfigKey == _eventToJoin);

    private void Cache(MissionPassEventConfig record)
    {
        record.remoteConfigKey = record.Key;
        var index = missionPassEventConfigs.FindIndex(cached => cached.remoteConfigKey == record.Key);
        if (index < 0)
            missionPassEventConfigs.Add(record);
        else
            missionPassEventConfigs[index] = record;
    }

    // The event that the progress names comes before one that only has the same text.
    private MissionPassEventConfig? EventOf(MissionPassUserProgress progress, IEnumerable<MissionPassEventConfig> candidates) =>
        candidates.FirstOrDefault(config => config.remoteConfigKey == progress.eventKey)
        ?? Enabled.FirstOrDefault(config => config.configData == progress.rawData && config.IsInSeason());

    private MissionPassEventConfig? NewestRunning() =>
        Enabled.LastOrDefault(config => config.IsInSeason()) ?? Enabled.LastOrDefault(config => config.IsInEvent());
}
