namespace Marrowfen.Platform;

/// <summary>Facebook login and graph requests. Tasks never fault: an answer carries its error.</summary>
public interface IFacebook
{
    bool IsInitialized { get; }

    /// <summary>Null while nobody is logged in.</summary>
    FacebookToken? CurrentToken { get; }

    /// <summary>Raised with false when Facebook's own screens cover the game, and with true when they go.</summary>
    event Action<bool>? GameVisibilityChanged;

    Task Initialize();

    void ActivateApp();

    Task<FacebookAnswer> LogIn(IReadOnlyList<string> readPermissions);

    Task<FacebookAnswer> GetFromGraph(string path);

    void LogOut();
}
