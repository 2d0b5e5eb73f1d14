namespace Marrowfen.Backend;

/// <summary>The ways into an account, and what its owner can change about it.</summary>
internal sealed class SignIn(
    BackendOptions options, AccountStore accounts, Tokens tokens, DocumentStore documents, NewAccounts newAccounts)
{
    private const int MinSecretLength = 16;
    private const string HostDeviceId = "hostDevice";
    private const string SecretHashField = "secretHash";

    /// <summary>
    /// Uids are public, so only a device that made the account, or has signed in to it, gets a token for it; and once it is deleted,
    /// only such a device may begin it again.
    /// </summary>
    public Map GenerateAccessToken(Map body, string address)
    {
        var (uid, secret) = (body.Text("uid"), DeviceSecret(body));
        if (!Collections.IsValidId(uid))
            throw BackendException.Malformed("A uid is up to 128 letters, digits, dashes and underscores.");

        // Players and guilds share the rows' "uid", so a guild's id is not free to claim.
        if (!accounts.Exists(uid) && documents.Get(Collections.Guilds, uid) is null)
        {
            // A removed account's own device may begin it again, empty, and play on as a guest.
            if (accounts.WasRemovedFrom(uid, secret))
                throw BackendException.Denied("The account was deleted, and only a device that used it may begin it again.");
            accounts.TrustDevice(Create(uid, address), secret);
        }
        if (!accounts.TrustsDevice(uid, secret))
            throw BackendException.Denied(accounts.Exists(uid) ? "The account belongs to another device." : "There is no such account.");
        return new() { ["accessToken"] = tokens.Issue(TokenKind.Custom, uid) };
    }

    /// <summary>When the host's secret is not the one it had last time, its accounts follow it to the new one.</summary>
    public void TrustHostDevice(string secret)
    {
        var (known, current) = (documents.Get(Collections.Private, HostDeviceId)?.Fields.Text(SecretHashField), Secrets.Hash(secret));
        if (known == current)
            return;
        if (known is not null)
            accounts.ReplaceDevice(known, current);
        documents.Set(Collections.Private, HostDeviceId, new() { [SecretHashField] = current });
    }

    /// <summary>Whether an anonymous sign-in from the address would be refused now: it always makes an account, and the share is spent.</summary>
    public bool RefusesAnonymously(string address) => newAccounts.IsSpent(address);

    public Map Anonymously(Map body, string address) => OpenSession(Create(Secrets.NewId(), address, isAnonymous: true), body);

    public Map WithCustomToken(Map body) => OpenSession(tokens.Redeem(TokenKind.Custom, body.Text("token")), body);

    public Map WithProvider(Map body, string address)
    {
        var identity = Verify(body);
        if (accounts.OwnerOf(identity.ProviderId, identity.UserId) is not { } uid)
        {
            uid = Create(Secrets.NewId(), address);
            accounts.TryLink(uid, identity);
            accounts.Rename(uid, identity.DisplayName);
        }
        return OpenSession(uid, body);
    }

    public Map Link(string uid, Map body)
    {
        var identity = Verify(body);
        if (accounts.OwnerOf(identity.ProviderId, identity.UserId) != uid && !accounts.TryLink(uid, identity))
            throw BackendException.Conflict("Another account owns the identity, or this account is linked to another identity.");
        return accounts.Get(uid).ToMap();
    }

    public Map SetDisplayName(string uid, Map body)
    {
        var name = body.OptionalText("displayName") ?? "";
        accounts.Rename(uid, AccountStore.FitName(name));
        return accounts.Get(uid).ToMap();
    }

    public Map RefreshIdToken(Map body)
    {
        var refreshToken = body.Text("refreshToken");
        return new() { ["idToken"] = tokens.Issue(TokenKind.Id, tokens.Redeem(TokenKind.Refresh, refreshToken), refreshToken) };
    }

    public void SignOut(Map body) => tokens.Revoke(body.Text("refreshToken"));

    public Map CheckUserProvider(Map body) =>
        new() { ["success"] = true, ["exist"] = accounts.OwnerOf(body.Text("providerId"), body.Text("providerUid")) is not null };

    public Map IssueSampleToken(Map body) =>
        new() { ["token"] = tokens.Issue(TokenKind.SampleProvider, Sample(body.Text("userId")).UserId) };

    private static string DeviceSecret(Map body) => body.Text("deviceSecret") is { Length: >= MinSecretLength } secret
        ? secret
        : throw BackendException.Malformed("The device secret is too short.");

    private string Create(string uid, string address, bool isAnonymous = false)
    {
        newAccounts.Take(address);
        return accounts.Create(uid, isAnonymous);
    }

    private Map OpenSession(string uid, Map body)
    {
        accounts.TrustDevice(uid, DeviceSecret(body));
        accounts.RecordSignIn(uid);
        var refreshToken = tokens.Issue(TokenKind.Refresh, uid);
        return new()
        {
            ["account"] = accounts.Get(uid).ToMap(),
            ["refreshToken"] = refreshToken,
            ["idToken"] = tokens.Issue(TokenKind.Id, uid, refreshToken),
        };
    }

    private LinkedIdentity Verify(Map credential)
    {
        if (credential.Text("providerId") != SampleIdentity.ProviderId)
            throw BackendException.Denied("This backend cannot verify the tokens of that provider.");
        var sample = Sample(tokens.Redeem(TokenKind.SampleProvider, credential.Text("token")));
        return new(SampleIdentity.ProviderId, sample.UserId, sample.Name, sample.Email);
    }

    private SampleIdentity Sample(string userId) => options.SampleIdentities
        ? SampleIdentity.All.SingleOrDefault(each => each.UserId == userId) ?? throw BackendException.NotFound("There is no such identity.")
        : throw BackendException.Denied("Sample identities are switched off on this server.");
}
