namespace Marrowfen.Engine;

/// <summary>What only the program around the engine can do. Without a window, a <see cref="RecordingHost"/> serves.</summary>
public interface IDeviceHost
{
    string Clipboard { get; set; }

    IAudioOutput Audio { get; }

    /// <summary>Hands a web or mail link to the system. The engine has checked its scheme.</summary>
    void Open(Uri link);

    void MoveToBackground();
}
