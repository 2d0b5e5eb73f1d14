/*
 * Carries a provider's credential from request to use, and its tokens to and from the credential
 * store. SignIn and LinkProvider both go through WithCredential, which gets the credential from a
 * subclass and hands it to LoginManager. Once a sign-in is accepted, Record sets LastLoginInfo,
 * whose setter calls SaveInfo on the provider for that type. At a later launch LoadInfo returns
 * those entries as part of LastLoginInfo.
 */
namespace SocialServices;

/// <summary>What the outside providers share: getting a credential, handing it on, and keeping tokens in protected storage.</summary>
/// <param name="storedEntries">For each entry that is kept between launches, the key of the credential map that supplies it.</param>
public abstract class CredentialLogin(SignInType type, params (string Entry, string Source)[] storedEntries) : ILoginProvider
{
    private const string AuthKey = "auth";
    private const string CredentialKey = "credential";

    protected string SignInError => $"SignInWith{type} encountered an error";

    protected string LinkError => $"LinkTo{type} encountered an error";

    private static ICredentialStore Credentials => Services.Get<ICredentialStore>();

    public abstract void AuthToProvider(Action<Dictionary<string, object?>> callback);

    public abstract Dictionary<string, object?> GetCredential(object? data);

    /// <summary>
    /// The record is passed along as a callback, so tokens are stored only after the account
    /// service accepts them. onSuccess is not called; LoginManager reports success.
    /// </summary>
    public virtual void SignIn(Dictionary<string, object?>? authData, Action? onSuccess, Action? onFail) =>
        WithCredential(authData, SignInError, onFail,
            (credential, auth, map) => LoginManager.instance.SignInWithOtherProvider(type, credential, auth, () => Record(map)));

    public virtual void LinkProvider(Dictionary<string, object?>? authData, Action? onSuccess, Action? onFail) =>
        WithCredential(authData, LinkError, onFail,
            (credential, auth, _) => LoginManager.instance.StartLinkToProvider(type, credential, auth));

    /// <summary>
    /// Entries missing from the store are left out, so the map can be empty but is not null.
    /// </summary>
    public Dictionary<string, object?> LoadInfo()
    {
        var info = new Dictionary<string, object?>();
        foreach (var (entry, _) in storedEntries)
        {
            if (Credentials.Get(StorageName(entry)) is { } value)
                info[entry] = value;
        }
        return info;
    }

    /// <summary>
    /// Entries that the map lacks keep their stored value.
    /// </summary>
    public void SaveInfo(Dictionary<string, object?> info)
    {
        foreach (var (entry, _) in storedEntries.Where(stored => info.ContainsKey(stored.Entry)))
            Credentials.Set(StorageName(entry), info.Text(entry));
    }

    public void DeleteInfo()
    {
        foreach (var (entry, _) in storedEntries)
            Credentials.Delete(StorageName(entry));
    }

    protected static Dictionary<string, object?> CredentialMap(Credential? credential) => new()
    {
        [Outcome.SuccessKey] = credential is not null,
        [AuthKey] = Services.Get<IAccounts>(),
        [CredentialKey] = credential,
    };

    private static string StorageName(string entry) => SignInConst.PLAYER_PREFS_PREFIX + entry;

    /// <summary>
    /// Without authData it asks the provider and runs again with the answer, so an answer must not
    /// be null. A failed answer gives an empty map, which ends in onFail just like a credential
    /// that could not be built.
    /// </summary>
    private void WithCredential(
        Dictionary<string, object?>? authData, string error, Action? onFail, Action<Credential, IAccounts, Dictionary<string, object?>> use)
    {
        if (authData is null)
        {
            AuthToProvider(answer => WithCredential(answer, error, onFail, use));
            return;
        }

        var map = authData.Flag(Outcome.SuccessKey) ? GetCredential(authData.Value(Outcome.DataKey)) : [];
        if (map.Value(CredentialKey) is Credential credential && map.Value(AuthKey) is IAccounts auth)
        {
            use(credential, auth, map);
            return;
        }

        Logger.LogError(error);
        onFail?.Invoke();
    }

    /// <summary>
    /// Translates from the credential map's keys to the stored names: for Apple, the value under
    /// "idToken" is recorded as AppleIdToken.
    /// </summary>
    private void Record(Dictionary<string, object?> credentialMap)
    {
        var record = new Dictionary<string, object?> { [LoginManager.SignInTypeKey] = type };
        foreach (var (entry, source) in storedEntries)
            record[entry] = credentialMap.Text(source);
        LoginManager.LastLoginInfo = record;
    }
}
