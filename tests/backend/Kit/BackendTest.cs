using System.Collections.Concurrent;
using System.Net;
using Marrowfen.Server;

namespace Marrowfen.Backend.Tests;

/// <summary>How a test reaches its backend.</summary>
public enum Transport
{
    InProcess,
    Http,
}

/// <summary>A test with an empty backend of its own. A fault inside the backend fails it.</summary>
public abstract class BackendTest(Transport transport) : IAsyncLifetime
{
    private readonly ConcurrentQueue<Exception> faults = [];
    private BackendServer? server;
    private string url = "http://127.0.0.1:0";

    protected string Folder { get; } = Directory.CreateTempSubdirectory("marrowfen-backend-").FullName;

    protected ManualClock Clock { get; } = new();

    protected IBackendConnection Connection { get; private set; } = null!;

    protected Uri Address => new(url);

    /// <summary>The server's backend itself, for a test that must act inside it.</summary>
    protected BackendService Service => Server.Service;

    /// <summary>The server itself, for a test that must look inside it.</summary>
    internal BackendServer Server => server ?? throw new InvalidOperationException("The backend runs in the process.");

    protected virtual BackendOptions Options => new(Folder) { Clock = Clock, SampleData = false, OnFault = faults.Enqueue };

    /// <summary>A server's own limits, but that a caller told it asks too often is told at once: the pause has a test of its own.</summary>
    protected static ServerLimits Limits { get; } = new() { RefusalPause = TimeSpan.Zero };

    public Task InitializeAsync() => Start(Options, Limits);

    public async Task DisposeAsync()
    {
        Connection.Dispose();
        await (server?.DisposeAsync() ?? default);
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(faults);
    }

    protected static async Task Refused(HttpStatusCode status, Task request) =>
        Assert.Equal(status, (await Assert.ThrowsAsync<BackendException>(() => request)).Status);

    /// <summary>A map written as JSON with single quotes.</summary>
    protected static Map Json(string text) => ValueJson.ReadMap(text.Replace('\'', '"'));

    /// <summary>Over HTTP the connection, and so every client, lives on; in the process they must be made anew.</summary>
    /// <param name="log">Where a server tells its operator what it does of itself.</param>
    protected async Task Restart(BackendOptions? options = null, ServerLimits? limits = null, Action<string>? log = null)
    {
        if (server is null)
            Connection.Dispose();
        else
            await server.DisposeAsync();
        await Start(options ?? Options, limits ?? Limits, log);
    }

    protected BackendClient Device(string name) => new(Connection, $"the-secret-of-{name}-device");

    protected Task<BackendClient> Guest(string uid) => Device(uid).EnterAsGuest(uid);

    /// <summary>
    /// Lets the time pass in which a server runs the cleanup that is left between its requests; in the process, the writes run it.
    /// </summary>
    protected void LetTheCleanupRun() => Clock.Advance(BackendServer.JobInterval);

    /// <summary>Guests in one new guild, the first of them its admin.</summary>
    protected async Task<(string Id, BackendClient[] Members)> Team(params string[] uids)
    {
        var members = await Task.WhenAll(uids.Select(Guest));
        var id = await members[0].CreateGuild();
        foreach (var member in members.Skip(1))
            await member.Join(id);
        return (id, members);
    }

    private async Task Start(BackendOptions options, ServerLimits limits, Action<string>? log = null)
    {
        if (transport == Transport.InProcess)
        {
            Connection = InProcessConnection.Open(options);
            return;
        }

        server = await BackendServer.StartAsync(options, url, limits, log);
        url = server.Address.ToString();
        Connection ??= new HttpConnection(server.Address);
    }
}
