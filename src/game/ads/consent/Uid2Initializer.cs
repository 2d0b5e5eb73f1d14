/*
 * Reacts to each successful sign-in or account link by choosing an e-mail address, waiting for the
 * player's ID token and handing both to the UID2TokenFetcher, which runs the exchange. Without a
 * user, a usable address or an ID token it stops quietly. No exchange starts then, so callbacks
 * waiting in the fetcher go on waiting for a later one.
 */
using PvkSDK.UID2;
using SocialServices;

/// <summary>Starts a token exchange, with the player's best address, after every sign-in and account link.</summary>
public sealed class Uid2Initializer : Component
{
    /// <summary>
    /// Only membership counts here, not order. GetValidEmail follows the order of the user's own
    /// providers, so an Apple entry listed before a Facebook one wins if its address is valid.
    /// </summary>
    private static readonly SignInType[] EmailProviders = [SignInType.Facebook, SignInType.Apple];

    public UID2TokenFetcher uid2Fetcher = null!;

    /// <summary>
    /// Applies the fetcher's own rule, so an address chosen here is not turned down by
    /// GenerateToken later.
    /// </summary>
    public bool IsValid(string? email) => uid2Fetcher.IsValidEmail(email);

    /// <summary>The first usable address of a Facebook or Apple identity, else the account's own.</summary>
    public string? GetValidEmail(IAuthUser user) => user.Providers
        .Where(entry => EmailProviders.Any(type => SignInConst.SignInProviderKeys[type] == entry.ProviderId))
        .Select(entry => entry.Email)
        .Append(user.Email)
        .FirstOrDefault(IsValid);

    protected override void Start()
    {
        SocialListener.OnLoggedIn += success => OnAuthenticated("OnLoggedIn", success);
        SocialListener.OnLinked += success => OnAuthenticated("OnLinked", success);
    }

    private void OnAuthenticated(string source, bool success)
    {
        Log.Info($"UID2Initializer.OnAuthenticated({source}), success: {success}");
        if (success)
            Run(FetchToken());
    }

    private IEnumerator<Wait> FetchToken()
    {
        // The user is read when the coroutine runs, not taken from the event, and may be missing.
        if (LoginManager.CurrentUser is not { } user || GetValidEmail(user) is not { } email)
            yield break;
        var idToken = user.GetIdToken(forceRefresh: false);
        yield return Wait.For(idToken);
        // The success test must come first: reading Result of a failed or cancelled task would
        // throw.
        if (!idToken.IsCompletedSuccessfully || string.IsNullOrEmpty(idToken.Result))
            yield break;
        uid2Fetcher.GenerateToken(idToken.Result, email);
        Services.Get<IFirebaseAnalytics>().SetUserProperty("email", email);
    }
}
