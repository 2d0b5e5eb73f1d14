namespace PVKGameEvent;

/// <summary>Names an event. The id is the "type" of its entries in the remote index and the name of its store file.</summary>
public sealed class GameEventInfo(string id, string name)
{
    public string Id { get; } = id;
    public string Name { get; } = name;

    public bool IsSameId(GameEventInfo? other) => other?.Id == Id;
}
