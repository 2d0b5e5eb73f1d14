using Marrowfen.Backend;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Marrowfen.Server;

/// <summary>A backend served over HTTP.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    /// <summary>How often it runs the cleanup that is left between its requests.</summary>
    internal static readonly TimeSpan JobInterval = TimeSpan.FromSeconds(20);

    private readonly WebApplication web;
    private readonly BackendService service;
    private readonly HttpFront front;
    private readonly RefusalPauses pauses;
    private readonly ITimer jobs;

    private BackendServer(BackendOptions options, string url, ServerLimits limits, Action<string> log)
    {
        service = new BackendService(options);

        var caps = new ConnectionCaps(limits, options.Clock, log);
        // The empty builder brings no request logging: headers carry tokens, and query strings keys.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // A body is taken from the connection as it comes (RequestBody), so a connection reads no further ahead of its request than
        // this, even while the request waits, as a refusal does for its pause; the rest of what its caller sends waits in the system,
        // until the caller can send no more. Room for four of the largest heads: with less, a thousand callers sending large bodies at
        // once are held back at every few kilobytes, and the other players' requests wait behind all that stopping and starting.
        var readAhead = 4 * new KestrelServerLimits().MaxRequestHeadersTotalSize;
        builder.WebHost.UseSockets(sockets => sockets.MaxReadBufferSize = readAhead).UseKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBufferSize = readAhead;
            kestrel.ConfigureEndpointDefaults(listener => listener.Use(caps.Guard));
        }).UseUrls(url);
        web = builder.Build();
        // A proxy on this machine, the usual way beyond loopback, passes each player's own address on; what one address may hold
        // is counted by it.
        web.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        pauses = new RefusalPauses(limits, options.Clock, web.Lifetime.ApplicationStopping);
        web.Use(pauses.TellAfterPauseAsync);
        web.Use(caps.AdmitAsync);
        front = new HttpFront(service, options.Clock, limits, web.Lifetime.ApplicationStopping);
        web.Run(front.ServeAsync);
        jobs = options.Clock.CreateTimer(_ => RunJobs(options), null, JobInterval, JobInterval);
    }

    /// <summary>Where it listens, with the port that the system chose when the URL asked for port 0.</summary>
    public Uri Address => new(web.Urls.First());

    internal BackendService Service => service;

    /// <summary>The refusals waiting out their pause now.</summary>
    internal int RefusalsWaiting => pauses.Waiting;

    /// <param name="log">Where it tells its operator what it does of itself, such as refusing connections while it is full.</param>
    public static async Task<BackendServer> StartAsync(
        BackendOptions options, string url, ServerLimits? limits = null, Action<string>? log = null)
    {
        var server = new BackendServer(options, url, limits ?? new(), log ?? (_ => { }));
        try
        {
            await server.web.StartAsync();
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    public Task WaitForShutdownAsync() => web.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await web.StopAsync();
        await web.DisposeAsync();
        await jobs.DisposeAsync();
        pauses.Dispose();
        service.Dispose();
    }

    private void RunJobs(BackendOptions options)
    {
        try
        {
            front.RunDueJobs();
        }
        catch (Exception fault)
        {
            // Thrown on a timer's thread, it would end the process.
            options.OnFault?.Invoke(fault);
        }
    }
}
