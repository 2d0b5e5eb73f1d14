namespace Marrowfen.Platform;

/// <summary>The customer-support SDK, which brings its own screens. Closing one gives the focus back to the game.</summary>
public interface ISupportDesk
{
    /// <summary>Carries the reason's name.</summary>
    event Action<string>? AuthenticationFailed;

    void Install(string appId, string domain, IReadOnlyDictionary<string, object> options);

    void Login(IReadOnlyDictionary<string, string> userData);

    void ShowFaqs(IReadOnlyDictionary<string, object> options);

    void ShowConversation(IReadOnlyDictionary<string, object> options);
}
