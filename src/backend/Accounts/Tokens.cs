namespace Marrowfen.Backend;

/// <summary>What a token is good for. The numbers are stored.</summary>
internal enum TokenKind
{
    /// <summary>One sign-in to the uid it names.</summary>
    Custom = 0,

    /// <summary>A session: gets new ID tokens until sign-out.</summary>
    Refresh = 1,

    /// <summary>Goes with every request.</summary>
    Id = 2,

    /// <summary>Proves a <see cref="SampleIdentity"/>, whose user id is its subject.</summary>
    SampleProvider = 3,
}

/// <summary>Who sent a request, and in which session.</summary>
internal sealed record Caller(string Uid, string Session);

/// <summary>A request's ID token as the database knows it, hashed before the writer's turn, which it need not wait for.</summary>
internal readonly record struct IdTokenHash(string Hash)
{
    public static IdTokenHash Of(string? idToken) => new(Secrets.Hash(idToken ?? ""));
}

/// <summary>Issues and checks the tokens, which are random texts that the database knows by their hashes.</summary>
internal sealed class Tokens(Database database, RequestClock clock)
{
    public string Issue(TokenKind kind, string subject, string? refreshToken = null)
    {
        var token = Secrets.NewToken();
        var session = refreshToken is null ? null : Secrets.Hash(refreshToken);
        database.Execute("INSERT INTO tokens VALUES (?1, ?2, ?3, ?4, ?5)", Secrets.Hash(token), (int)kind, subject, session, Expiry(kind));
        return token;
    }

    /// <summary>Answers the token's subject. A custom token is used up; the others last longer for being used.</summary>
    public string Redeem(TokenKind kind, string token)
    {
        var subject = database.Text(
            "UPDATE tokens SET expires_at = ?4 WHERE hash = ?1 AND kind = ?2 AND expires_at > ?3 RETURNING subject",
            Secrets.Hash(token), (int)kind, clock.Now, Expiry(kind));
        if (kind == TokenKind.Custom)
            Revoke(token);
        return subject ?? throw BackendException.NotSignedIn("The token is unknown or has expired.");
    }

    public Caller Authenticate(string? idToken) => Authenticate(IdTokenHash.Of(idToken));

    public Caller Authenticate(IdTokenHash idToken) =>
        database.Rows(
            "SELECT subject, session FROM tokens WHERE hash = ?1 AND kind = ?2 AND expires_at > ?3",
            row => new Caller(row.GetString(0), row.GetString(1)),
            idToken.Hash, (int)TokenKind.Id, clock.Now).SingleOrDefault()
        ?? throw BackendException.NotSignedIn("The ID token is missing, unknown or has expired.");

    public void RequireOpenSession(Caller caller)
    {
        if (database.Number("SELECT 1 FROM tokens WHERE hash = ?1", caller.Session) is null)
            throw BackendException.NotSignedIn("The session has ended.");
    }

    /// <summary>A refresh token takes its ID tokens with it.</summary>
    public void Revoke(string token) => database.Execute("DELETE FROM tokens WHERE hash = ?1", Secrets.Hash(token));

    public void RevokeAll(string uid) =>
        database.Execute("DELETE FROM tokens WHERE subject = ?1 AND kind <> ?2", uid, (int)TokenKind.SampleProvider);

    /// <summary>Removes up to <paramref name="count"/> tokens that have expired, and answers how many it removed.</summary>
    public int RemoveExpired(int count) => database.Execute(
        "DELETE FROM tokens WHERE hash IN (SELECT hash FROM tokens WHERE expires_at <= ?1 LIMIT ?2)", clock.Now, count);

    private DateTimeOffset Expiry(TokenKind kind) => clock.Now + kind switch
    {
        TokenKind.Custom or TokenKind.Id => TimeSpan.FromHours(1),
        _ => TimeSpan.FromDays(365),
    };
}
