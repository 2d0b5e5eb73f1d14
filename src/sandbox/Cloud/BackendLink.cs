using System.Net;
using System.Security.Cryptography;
using Marrowfen.Backend;

namespace Marrowfen.Sandbox;

/// <summary>
/// This device's way to the backend: the shared server when one is named, else a backend in this process on the data folder. Accounts,
/// documents and functions share its one queue, so that their answers keep the order of their requests.
/// </summary>
public sealed class BackendLink : IDisposable
{
    private const string SecretName = "BackendDeviceSecret";
    private const int SecretLength = 64;

    private readonly ICredentialStore _credentials;
    private readonly Func<IBackendConnection> _open;
    private readonly Lock _opening = new();
    private IBackendConnection? _connection;
    private Lazy<BackendClient>? _session;
    private string? _unstoredSecret;

    public BackendLink(Uri? server, ICredentialStore credentials)
    {
        _credentials = credentials;
        var options = new BackendOptions(DataFolder.PathOf("backend"))
        {
            Clock = Clock.Provider,
            OnFault = Log.Exception,
            OnDamage = Log.Error,
        };
        // Opened by the first request, which like every other already runs off the main thread; one that fails leaves it to the next.
        _open = () => server is null ? OpenInProcess(options) : new HttpConnection(server);
    }

    /// <summary>Raised for every request to the accounts, the documents or the functions.</summary>
    public event Action<CloudRequest>? Asked;

    /// <summary>The requests that it picks fail as if the backend had refused them.</summary>
    public Predicate<CloudRequest>? Refuses { get; set; }

    public ReplyQueue Replies { get; } = new();

    public IBackendConnection Connection
    {
        get
        {
            lock (_opening)
                return _connection ??= _open();
        }
    }

    internal Account? Account => _session is { IsValueCreated: true } ? _session.Value.Account : null;

    /// <summary>
    /// None while a new secret cannot be stored. The backend is not asked then: an account that a secret of one launch opened would be
    /// out of reach in the next, so the player stays offline, and keeps the account, until the disk takes the secret.
    /// </summary>
    private string? DeviceSecret => field ??= _credentials.Get(SecretName) ?? StoreNewSecret();

    /// <summary>Another device on the same backend, for a test to play as someone else.</summary>
    public BackendClient NewDevice() => NewClient(NewSecret());

    public void Dispose()
    {
        lock (_opening)
            _connection?.Dispose();
    }

    internal Task<T> Ask<T>(CloudRequest request, Func<BackendClient, Task<T>> work)
    {
        Asked?.Invoke(request);
        if (Refuses?.Invoke(request) == true)
            return Replies.Answer<T>(() => throw new BackendException(HttpStatusCode.Forbidden, $"{request.Name} was refused."));

        if (DeviceSecret is not { } secret)
            return Replies.Answer<T>(() => throw new IOException("This device's secret could not be stored, so the backend is not asked."));

        // A session that could not be opened is tried again by the next request.
        var session = _session ??= new(() => NewOwnClient(secret), LazyThreadSafetyMode.PublicationOnly);
        return Replies.AnswerFromBackground(() => work(session.Value));
    }

    internal Task Ask(CloudRequest request, Func<BackendClient, Task> work) => Ask(request, async client =>
    {
        await work(client);
        return true;
    });

    /// <summary>Later requests get a new client, so that the session is over on this device even when the backend cannot be told.</summary>
    internal void EndSession()
    {
        if (_session is not null)
            Ask(new CloudRequest("signOut"), client => client.SignOutAsync());
        _session = null;
    }

    // A file in the folder's place would keep the backend out of reach in every launch.
    private static InProcessConnection OpenInProcess(BackendOptions options)
    {
        KeptFolder.Create(options.Folder);
        return InProcessConnection.Open(options, inline: true);
    }

    private static string NewSecret() => RandomNumberGenerator.GetHexString(SecretLength);

    private BackendClient NewClient(string secret) => new(Connection, secret);

    private BackendClient NewOwnClient(string secret)
    {
        (Connection as InProcessConnection)?.TrustHostDevice(secret);
        return NewClient(secret);
    }

    private string? StoreNewSecret()
    {
        var secret = _unstoredSecret ??= NewSecret();
        return _credentials.Set(SecretName, secret) ? secret : null;
    }
}

/// <summary>A request as a test sees it: a function's name or a verb such as "get", the collection, and the fields or parameters.</summary>
public sealed record CloudRequest(string Name, string? Collection = null, IReadOnlyDictionary<string, object?>? Data = null);
