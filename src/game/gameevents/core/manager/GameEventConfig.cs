namespace PVKGameEvent;

/// <summary>The remote index: which remote parameters hold which event's configurations.</summary>
public sealed class GameEventConfig
{
    public GameEventData?[]? events;
}

/// <summary>One entry of the remote index: the name of a parameter, and the id of the event that it configures.</summary>
public sealed class GameEventData
{
    public string? key;
    public string? type;

    /// <summary>None when the entry is incomplete, or its parameter empty or damaged.</summary>
    public T? FetchConfig<T>() where T : DefaultEventConfig
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(type))
            return null;

        var text = GameEventManager.GetEventData(key);
        Log.Info($"FetchConfig:{key}, {text}");
        var config = GameJson.Read<T>(text);
        config?.Key = key;
        return config;
    }
}
