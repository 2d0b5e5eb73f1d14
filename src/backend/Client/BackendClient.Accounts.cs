using System.Net;

namespace Marrowfen.Backend;

public sealed partial class BackendClient
{
    // Changed only by the request whose turn it is.
    private volatile SignedIn? session;

    /// <summary>Null while nobody is signed in.</summary>
    public Account? Account => session?.Account;

    public Task<Account> SignInAnonymouslyAsync() => SignIn(Routes.SignInAnonymously, []);

    /// <summary>Takes the "accessToken" that the function "generateAccessToken" answered.</summary>
    public Task<Account> SignInWithCustomTokenAsync(string token) => SignIn(Routes.SignInWithCustomToken, new() { ["token"] = token });

    /// <summary>An identity that no account has yet gets a new one.</summary>
    public Task<Account> SignInWithProviderAsync(string providerId, string token) =>
        SignIn(Routes.SignInWithProvider, Credential(providerId, token));

    /// <summary>Refused when another account owns the identity.</summary>
    public Task<Account> LinkProviderAsync(string providerId, string token) =>
        ChangeAccount(Routes.LinkProvider, Credential(providerId, token));

    public Task<Account> SetDisplayNameAsync(string name) => ChangeAccount(Routes.SetDisplayName, new() { ["displayName"] = name });

    /// <summary>Logs in to a <see cref="SampleIdentity"/>: the provider token that comes back is good in later launches too.</summary>
    public Task<string> IssueSampleTokenAsync(string userId) =>
        Post(Routes.IssueSampleToken, new() { ["userId"] = userId }, answer => answer.Text("token"));

    /// <summary>A new ID token, good for an hour.</summary>
    public Task<string> GetIdTokenAsync() => InTurn(async () =>
        await TryRenewIdToken().ConfigureAwait(false) ? session!.IdToken : throw BackendException.NotSignedIn("Nobody is signed in."));

    /// <summary>Forgets the session and ends it on the backend. Never faults: a session that could not be ended runs out.</summary>
    public Task SignOutAsync() => InTurn(async () =>
    {
        if (session is not { } ended)
            return false;
        session = null;
        Task sent = Send(Routes.SignOut, ended.RefreshBody);
        await sent.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return true;
    });

    private static Map Credential(string providerId, string token) => new() { ["providerId"] = providerId, ["token"] = token };

    private Task<Account> SignIn(string path, Map body) => Post(path, WithDeviceSecret(body), answer =>
    {
        var account = Account.From(answer.Child("account"));
        session = new SignedIn(account, answer.Text("idToken"), answer.Text("refreshToken"));
        return account;
    });

    private Task<Account> ChangeAccount(string path, Map body) => Post(path, body, answer => session!.Account = Account.From(answer));

    private async Task<bool> TryRenewIdToken()
    {
        if (session is not { } current)
            return false;
        var response = await Send(Routes.RefreshIdToken, current.RefreshBody).ConfigureAwait(false);
        if (response.Status == HttpStatusCode.Unauthorized)
            return false;
        current.IdToken = ((Map)Read(response)!).Text("idToken");
        return true;
    }

    /// <summary>The signed-in account and its tokens.</summary>
    private sealed class SignedIn(Account account, string idToken, string refreshToken)
    {
        public Account Account { get; set; } = account;

        public string IdToken { get; set; } = idToken;

        public string RefreshBody { get; } = ValueJson.Write(new Map { ["refreshToken"] = refreshToken });
    }
}
