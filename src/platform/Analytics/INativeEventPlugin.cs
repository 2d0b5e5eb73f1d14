namespace Marrowfen.Platform;

/// <summary>The native event-tracking plug-in. Messages in both directions are two texts joined by a bar.</summary>
public interface INativeEventPlugin
{
    /// <summary>The plug-in calls <paramref name="requestValue"/>, on the main thread, when it wants a value of the game's.</summary>
    void Initialize(Action<string> requestValue);

    void ReceiveValueFromGame(string message);
}
