namespace PVKGameEvent;

/// <summary>The settings that all events share.</summary>
public sealed class GameEventGeneralConfig
{
    /// <summary>The framework destroys the object of a sound that it stops.</summary>
    public bool AutoDestroyAudioObject = true;
}
