namespace PvkSDK.UID2;

/// <summary>Where the advertising token is fetched, and which addresses are never sent there.</summary>
public sealed class UID2TokenSettings
{
    public string UID2Endpoint = "";

    /// <summary>An address that contains one of these anywhere is not used.</summary>
    public List<string> BlacklistedEmailDomains = [];
}

/// <summary>Exchanges the player's e-mail address for a UID2 advertising token, and keeps it for this launch.</summary>
public sealed class UID2TokenFetcher : Component
{
    private Action<string>? _onTokenGenerated;
    private bool _finishGenerate;

    public static UID2TokenFetcher? Instance => SceneInstance<UID2TokenFetcher>.Find();

    public UID2TokenSettings Settings { get; init; } = new();

    /// <summary>Empty when the last exchange gave none.</summary>
    public string AdvertisingIdToken { get; private set; } = "";

    /// <param name="token">The signed-in player's ID token.</param>
    /// <param name="email">That player's address.</param>
    public void GenerateToken(string? token, string? email)
    {
        if (!string.IsNullOrEmpty(token) && IsValidEmail(email))
            Run(Exchange(token, email!));
    }

    /// <summary>Answers the token: at once when an exchange has finished, otherwise after this and every later one.</summary>
    public void TryToGetEmail(Action<string> callback)
    {
        if (_finishGenerate)
            callback(AdvertisingIdToken);
        else
            _onTokenGenerated += callback;
    }

    public bool IsValidEmail(string? email) => !string.IsNullOrEmpty(email) && !IsBlacklisted(email);

    public bool IsBlacklisted(string email) => Settings.BlacklistedEmailDomains.Any(email.Contains);

    private IEnumerator<Wait> Exchange(string idToken, string email)
    {
        var headers = new Dictionary<string, string> { ["Authorization"] = $"Bearer {idToken}", ["Content-Type"] = "application/json" };
        var request = Services.Get<IHttp>().Post(Settings.UID2Endpoint, GameJson.Write(new Request(email)), headers);
        yield return Wait.For(request);

        var reply = request.Result.Error is null ? GameJson.Read<Reply>(request.Result.Body) : null;
        AdvertisingIdToken = reply is { success: true, data.advertising_token: { } token } ? token : "";
        _finishGenerate = true;
        _onTokenGenerated?.Invoke(AdvertisingIdToken);
    }

    private sealed record Request(string email);

    private sealed record Reply(bool success, ReplyData? data);

    private sealed record ReplyData(string? advertising_token);
}
