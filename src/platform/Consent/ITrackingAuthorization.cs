namespace Marrowfen.Platform;

/// <summary>The operating system's permission to track the player across apps.</summary>
public interface ITrackingAuthorization
{
    bool IsAuthorized { get; }

    /// <summary>Shows the system's prompt, unless it was answered before, and answers on the main thread.</summary>
    void Request(Action<bool> answer);

    /// <summary>Leaves the game for the system's privacy settings. The game has the focus again when the player is back.</summary>
    void OpenSettings();
}
