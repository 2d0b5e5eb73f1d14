namespace Marrowfen.Platform;

/// <summary>The second ad SDK, which is started once the player's advertising token is settled.</summary>
public interface ITradPlus
{
    void SetSettings(IReadOnlyDictionary<string, string> settings);

    /// <summary>Answers on the main thread whether it started.</summary>
    void Initialize(string appId, Action<bool> answer);
}
