namespace Marrowfen.Platform;

/// <summary>Asks for, and remembers, the player's consent to personalised ads. Answers come on the main thread.</summary>
public interface IConsentService
{
    bool IsFormAvailable { get; }

    bool IsConsentRequired { get; }

    /// <summary>Answers with the error's text, or null on success.</summary>
    void RequestUpdate(bool underAgeOfConsent, Action<string?> answer);

    /// <summary>Answers once the form was dismissed or turned out not to be needed: the error's text, or null.</summary>
    void LoadAndShowFormIfRequired(Action<string?> dismissed);

    void Reset();
}
