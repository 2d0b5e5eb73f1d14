namespace PVKGameEvent;

/// <summary>The handle of one event's key-value store; see <see cref="GameEventPlayerPrefsExtensions"/>.</summary>
public sealed class GameEventPlayerPrefs(string gameEventID)
{
    public string GameEventID { get; } = gameEventID;
}
