/*
 * Runs sign-in and linking through Guarded, so that an exception they throw is logged and reported
 * through onFail. AuthToProvider answers a failure whether or not a manager exists.
 */
namespace SocialServices;

/// <summary>Signs in with Game Center, which answers no credential in this game.</summary>
public sealed class GameCenterLogin() : CredentialLogin(SignInType.GameCenter)
{
    /// <summary>
    /// The caller's authData is dropped here, whereas LinkProvider passes its own on.
    /// </summary>
    public override void SignIn(Dictionary<string, object?>? authData, Action? onSuccess, Action? onFail) =>
        Guarded(() => base.SignIn(null, onSuccess, onFail), SignInError, onFail);

    public override void LinkProvider(Dictionary<string, object?>? authData, Action? onSuccess, Action? onFail) =>
        Guarded(() => base.LinkProvider(authData, onSuccess, onFail), LinkError, onFail);

    public override void AuthToProvider(Action<Dictionary<string, object?>> callback)
    {
        if (GameCenterManager.instance is null)
            Logger.LogError("Please add GameCenterManager");
        callback(Outcome.Failure());
    }

    public override Dictionary<string, object?> GetCredential(object? data) => CredentialMap(data as Credential);

    /// <summary>
    /// Catches only what attempt throws before it returns; an exception in a callback that runs
    /// later does not come through here.
    /// </summary>
    private static void Guarded(Action attempt, string error, Action? onFail)
    {
        try
        {
            attempt();
        }
        catch (Exception exception)
        {
            Logger.LogError(error + exception);
            onFail?.Invoke();
        }
    }
}
