/*
 * Turns sign-in, linking and account calls into requests on the shared BackendLink. Sign-ins and
 * links go through Ask, which waits for the link's reply and wraps the resulting account in a
 * User. The signed-in state lives in the link's client, not here, so CurrentUser reads the link's
 * session and SignOut ends it.
 */
using Marrowfen.Backend;

namespace Marrowfen.Sandbox;

/// <summary>The authentication service, served by the backend.</summary>
public sealed class BackendAccounts(BackendLink link) : IAccounts
{
    /// <summary>
    /// Null until a request has created the link's client and that client holds an account. Each
    /// read builds a new User, so compare users by UserId, not by reference.
    /// </summary>
    public IAuthUser? CurrentUser => link.Account is { } account ? new User(link, account) : null;

    public Task<IAuthUser> SignInAnonymously() => Ask("signIn", client => client.SignInAnonymouslyAsync());

    public Task<IAuthUser> SignInWithCustomToken(string token) => Ask("signIn", client => client.SignInWithCustomTokenAsync(token));

    public Task<IAuthUser> SignInWithCredential(Credential credential) =>
        Ask("signIn", client => client.SignInWithProviderAsync(credential.ProviderId, credential.Token));

    public Task<IAuthUser> Link(Credential credential) =>
        Ask("link", client => client.LinkProviderAsync(credential.ProviderId, credential.Token));

    public void SignOut() => link.EndSession();

    private async Task<IAuthUser> Ask(string name, Func<BackendClient, Task<Account>> request)
    {
        var account = await link.Ask(new CloudRequest(name), request).ConfigureAwait(false);
        // SignOut may drop the session while the request is under way. The account that then
        // arrives is discarded, and the task ends as cancelled.
        return link.Account is null ? throw new OperationCanceledException("The player signed out meanwhile.") : new User(link, account);
    }

    /// <summary>An account as the backend last described it.</summary>
    private sealed class User(BackendLink link, Account account) : IAuthUser
    {
        public string UserId => account.Uid;

        public string DisplayName => account.DisplayName;

        public string Email => account.Email;

        public IReadOnlyList<ProviderEntry> Providers =>
            [.. account.Identities.Select(id => new ProviderEntry(id.ProviderId, id.UserId, id.Email))];

        public long LastSignInTimestamp => account.LastSignInAt;

        // A new token serves whether or not one was demanded.
        public Task<string> GetIdToken(bool forceRefresh) => link.Ask(new CloudRequest("idToken"), client => client.GetIdTokenAsync());

        /// <summary>
        /// Replaces the captured account when the reply arrives, so this object then shows the new
        /// name; a User handed out earlier keeps the old one.
        /// </summary>
        public Task SetDisplayName(string name) =>
            link.Ask(new CloudRequest("rename"), async client => account = await client.SetDisplayNameAsync(name));
    }
}
