namespace RedeRirov.MatchPass.Data;

/// <summary>The names under which the older pass kept its collectible objects.</summary>
public static class MatchPassObjectPackData
{
    public const string MissionPassObjectList = "MissionPassObjectList";
    public const string DinosaurPack = "DinosaurPack";
}

/// <summary>One collectible object.</summary>
public sealed record MissionPassObject(string PackName, string ObjectName);

/// <summary>The collectible objects that the player has claimed, kept in the preferences.</summary>
public sealed class MissionPassClaimedObject
{
    private const string Key = MatchPassConstant.Prefix + MatchPassObjectPackData.MissionPassObjectList;

    public List<MissionPassObject> ClaimedObjects = [];

    /// <summary>Loaded at first use, so that a claim never saves over objects that were not read yet.</summary>
    public static MissionPassClaimedObject Instance { get => field ??= Stored(); private set; }

    public static void Load() => Instance = Stored();

    public static void ClaimNewObject(string packName, string? objectName)
    {
        if (string.IsNullOrEmpty(objectName))
            return;
        if (!Instance.ClaimedObjects.Exists(claimed => claimed.ObjectName == objectName))
            Instance.ClaimedObjects.Add(new MissionPassObject(packName, objectName));
        Save();
    }

    public static void Save() => SetData(GameJson.Write(Instance));

    public static string GetData() => Prefs.GetString(Key);

    public static void SetData(string? data)
    {
        if (!string.IsNullOrEmpty(data))
            Prefs.SetString(Key, data);
    }

    public static bool AnyClaimedObject() => Instance.ClaimedObjects.Count > 0;

    private static MissionPassClaimedObject Stored() => GameJson.Read<MissionPassClaimedObject>(GetData()) ?? new();
}
