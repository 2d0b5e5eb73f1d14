namespace PVKGameEvent;

/// <summary>A development asset of configuration texts. The index fetch does not consult it.</summary>
public sealed class LocalRemoteConfig
{
    public bool IsUseLocal;
    public string GameEventConfig = "";
    public List<LocalEventData>? LocalConfigList;

    public void AddConfigToList(string key, string value) => (LocalConfigList ??= []).Add(new LocalEventData(key, value));
}

/// <summary>A parameter's name and its text.</summary>
public sealed record LocalEventData(string Key, string Value);
