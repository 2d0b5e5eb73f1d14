namespace Marrowfen.Sandbox;

/// <summary>The two native tracking plug-ins, which only remember what they were told.</summary>
public sealed class SampleNativePlugins : INativeEventPlugin, IAppSetIdPlugin
{
    private Action<string>? _requestValue;

    public Recent<string> Received { get; } = new();

    public bool KnowsFirebaseIsUp { get; private set; }

    /// <summary>Asks the game for a value, as the plug-in would.</summary>
    public void Ask(string request) => _requestValue?.Invoke(request);

    public void Initialize(Action<string> requestValue) => _requestValue = requestValue;

    public void ReceiveValueFromGame(string message) => Received.Add(message);

    public void OnFirebaseInitialized(bool success) => KnowsFirebaseIsUp = success;
}
