/*
 * Chains two asynchronous steps, authentication and then the credential request, and continues
 * each through OnMainThread. A failure in either one reaches the caller as a null credential, with
 * the reason only in the log.
 */
namespace SocialServices;

/// <summary>Authenticates the local Game Center player and turns that into a credential.</summary>
public sealed class GameCenterManager : Component
{
    private const string Operation = "GameCenter signIn";

    public static GameCenterManager? instance;

    private static IGameCenter GameCenter => Services.Get<IGameCenter>();

    protected override void Awake() => instance = this;

    public void SignIn(Action<Credential?> callback) => GameCenter.Authenticate().OnMainThread(authentication =>
    {
        // Result throws on a faulted or cancelled task, so success is required first; a null
        // player counts as failure too.
        if (authentication is not { IsCompletedSuccessfully: true, Result: { } player })
        {
            Logger.LogError($"{Operation} auth failed.");
            callback(null);
            return;
        }

        Describe(player);
        RequestCredential().OnMainThread(request => callback(Logger.Succeeded(request, Operation) ? request.Result : null));
    });

    private static void Describe(GameCenterPlayer player)
    {
        if (player.LegacyId is null)
            Logger.Log($"{Operation}: cannot parse UserProfile");
        Logger.Log($"{Operation}: Username: {player.Name}\nUser ID: {player.Id}\n"
            + $"User Legacy ID: {player.LegacyId}\nIsUnderage: {player.IsUnderage}");
    }

    /// <summary>
    /// An exception thrown directly by GetCredential becomes a faulted task, so SignIn puts it
    /// through the same Logger.Succeeded check as an asynchronous failure.
    /// </summary>
    private static Task<Credential> RequestCredential()
    {
        try
        {
            return GameCenter.GetCredential();
        }
        catch (Exception exception)
        {
            return Task.FromException<Credential>(exception);
        }
    }
}
