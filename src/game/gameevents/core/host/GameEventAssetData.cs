namespace PVKGameEvent;

/// <summary>An element's sound settings; the asset "GameEventAssetData" of its settings folder.</summary>
public sealed class GameEventAssetData(params IEnumerable<GameEventAudioItem> sounds)
{
    public GameEventAudioList GameEventAudioList { get; } = new([.. sounds]);
}

/// <summary>The sounds that an element may play.</summary>
public sealed record GameEventAudioList(List<GameEventAudioItem> GameEventAudioItems)
{
    public GameEventAudioItem? GetAudioItem(string itemName) => GameEventAudioItems.Find(item => item.AudioName == itemName);
}

/// <summary>A sound by the event's name for it and by the host's.</summary>
public sealed record GameEventAudioItem(string AudioName, string RealName, float Volumn = 1)
{
    /// <summary>A sound that the host knows by the same name.</summary>
    public static GameEventAudioItem Named(string name) => new(name, name);
}
