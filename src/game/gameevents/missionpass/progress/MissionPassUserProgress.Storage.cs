using PVKGameEvent;

namespace RedeRirov.MissionPass.Data;

// The record as one text in the pass's event store.
public sealed partial class MissionPassUserProgress
{
    private static GameEventPlayerPrefs Store => MissionPassUtilities.Store;

    // JSON can put a null where the record has none.
    private bool IsWhole =>
        checkPoints?.TrueForAll(entry => entry is { rewardDataFree: not null, rewardDataVip: not null, progresses: not null }) == true
        && tempData?.TrueForAll(pending => pending != null) == true;

    /// <summary>None for an empty or damaged text.</summary>
    public static MissionPassUserProgress? Parse(string? text) =>
        GameJson.Read<MissionPassUserProgress>(text) is { IsWhole: true } it ? it : null;

    /// <summary>The record stored under a key. It saves itself there, whatever key its text names.</summary>
    public static MissionPassUserProgress? Load(string key)
    {
        var progress = Parse(Store.GetString(key));
        progress?.SetPlayerPrefsEventKey(key);
        return progress;
    }

    public static void DeleteOlderFormat(string key)
    {
        if (!Store.GetString(key).Contains(MissionPassConstant.KeyConditionUnlock, StringComparison.Ordinal))
            return;
        Log.Info("Delete key");
        Store.DeleteKey(key);
    }

    public void SaveData()
    {
        var text = GameJson.Write(this);
        Log.Info($"user progress save data with key [{playerPrefsKey}]: {text}");
        SetData(text);
    }

    public MissionPassUserProgress? LoadData() => Load(playerPrefsKey);

    public void SetData(string text) => Store.SetString(playerPrefsKey, text);

    public string GetData() => Store.GetString(playerPrefsKey);

    public bool HasData() => GetData().Length > 0;

    public void DeleteData() => Store.DeleteKey(playerPrefsKey);

    public string GetPlayerPrefsKey() => playerPrefsKey;

    public void SetPlayerPrefsEventKey(string key) => playerPrefsKey = key;
}
