namespace Marrowfen.Sandbox;

/// <summary>The second ad SDK. The game only starts it, so it shows nothing.</summary>
public sealed class SampleTradPlus : ITradPlus
{
    public ReplyQueue Replies { get; } = new();

    public IReadOnlyDictionary<string, string>? Settings { get; private set; }

    public int Starts { get; private set; }

    public void SetSettings(IReadOnlyDictionary<string, string> settings) => Settings = settings;

    public void Initialize(string appId, Action<bool> answer)
    {
        Starts++;
        Replies.Post(() => answer(true), whenOffline: () => answer(false));
    }
}
