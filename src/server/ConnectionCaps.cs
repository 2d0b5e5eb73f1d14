using System.Net;
using Marrowfen.Backend;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Marrowfen.Server;

/// <summary>
/// Caps what a server holds open: its connections, past which a new one is told that the server is full and closed; the connections
/// of one address, idle ones included; and the requests open at once from one address, past which the next is refused while the
/// others go on. Near the cap, the idle connections of the addresses that hold the most are closed first, so that no address's
/// idle ones keep the others out.
/// </summary>
/// <remarks>
/// A proxy on this machine, whose forwarded address the server believes, brings every player's requests over connections of its
/// own: once one of its requests has come forwarded, its connections are not counted by its address, which would shut out its
/// players, and their requests are counted by the address that it names. It caps its own connections.
/// </remarks>
internal sealed class ConnectionCaps(ServerLimits limits, TimeProvider clock, Action<string> log)
{
    // What a player holds: a connection between its requests, and one for each live query that it follows.
    private const int AFewConnections = 8;

    // No more than a connection's smallest buffer of the web server's.
    private const int PausedBodyBytes = 4096;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Held> connections = [];
    private readonly Dictionary<string, Address> addresses = [];
    private readonly Dictionary<string, int> requestsByAddress = [];
    private readonly HashSet<string> proxies = [];
    private readonly int cap = limits.ConnectionCap;
    private readonly Farewells farewells = new(limits.ReservedFiles / 4, clock);
    private int open;
    private bool full;

    // From here on, each new connection closes an idle one of the address that holds the most, so that the cap is seldom met.
    private int NearlyFull => cap - Math.Max(1, cap / 10);

    /// <summary>Counts every connection, as middleware of the server's listeners.</summary>
    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var network = CallerNetwork.Of((connection.RemoteEndPoint as IPEndPoint)?.Address.ToString() ?? "");
        var (refusal, idle) = Admit(connection, network);
        if (refusal is not null)
        {
            await farewells.RefuseAsync(connection, refusal);
            return;
        }
        idle?.Abort(new ConnectionAbortedException("The server is nearly full, and this address holds the most idle connections."));
        try
        {
            await next(connection);
        }
        finally
        {
            Forget(connection.ConnectionId);
        }
    };

    /// <summary>
    /// Counts a request against its caller's address for as long as it is open, as middleware of the server. One past the share is
    /// told so after the pause of one that asks too often, so that a caller that asks again at once does not do so thousands of
    /// times a second; but at once when it has a body of more than a few bytes, which the web server would hold for the pause.
    /// </summary>
    public async Task AdmitAsync(HttpContext http, RequestDelegate next)
    {
        var network = CallerNetwork.Of(http.Connection.RemoteIpAddress?.ToString() ?? "");
        if (!TryEnter(http.Connection.Id, network))
        {
            // Closed, so that the rest of a body that it may still be sending is not waited for.
            http.Response.Headers.Connection = "close";
            var refused = new BackendException(HttpStatusCode.TooManyRequests, "Too many requests are open from this address.");
            var refusal = BackendResponse.Refusing(refused, clock.GetUtcNow());
            var bodiless = http.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == false;
            if (bodiless || http.Request.ContentLength <= PausedBodyBytes)
                RefusalPauses.TellAfterPause(refusal, http);
            else
                await HttpFront.WriteAsync(refusal, http);
            return;
        }

        try
        {
            await next(http);
        }
        finally
        {
            Leave(http.Connection.Id, network);
        }
    }

    private (BackendException? Refusal, ConnectionContext? Idle) Admit(ConnectionContext connection, string network)
    {
        lock (gate)
        {
            if (open >= cap)
            {
                if (!full)
                    log(FullNotice());
                full = true;
                return (new BackendException(HttpStatusCode.ServiceUnavailable, "The server is full; try again shortly."), null);
            }
            var counted = !proxies.Contains(network);
            var address = counted ? addresses.GetValueOrDefault(network) : null;
            if (address?.All.Count >= limits.MaxConnectionsPerAddress)
                return (new BackendException(HttpStatusCode.TooManyRequests, "Too many connections are open from this address."), null);

            var idle = open + 1 > NearlyFull ? MostHeldIdle() : null;
            // One of the addresses that hold the most is refused its next, rather than making room for it by closing another of
            // theirs, which would have it open the closed one again at once, for ever.
            if (idle is not null && address?.All.Count >= Math.Max(AFewConnections, addresses[idle.Network].All.Count / 2))
                return (new BackendException(HttpStatusCode.TooManyRequests, "The server is nearly full, and this address holds many of its connections."), null);
            if (idle is not null)
                addresses[idle.Network].Idle.Remove(idle);
            open++;
            var held = new Held(connection, network) { Counted = counted };
            connections[connection.ConnectionId] = held;
            if (counted)
            {
                if (address is null)
                    addresses[network] = address = new();
                address.All.Add(held);
                address.Idle.Add(held);
            }
            return (null, idle?.Connection);
        }
    }

    private string FullNotice() => cap < limits.MaxConnections
        ? $"The server is full: it holds {cap:N0} connections, what the {limits.OpenFiles:N0} files that it may open allow beside the "
            + $"{limits.ReservedFiles:N0} that it keeps for itself; new ones are refused until some close. Raise the limit of open files."
        : $"The server is full: it holds {cap:N0} connections (--maxConnections); new ones are refused until some close.";

    /// <summary>An idle connection of the address that holds the most connections.</summary>
    private Held? MostHeldIdle()
    {
        Address? most = null;
        foreach (var address in addresses.Values)
        {
            if (address.Idle.Count > 0 && address.All.Count > (most?.All.Count ?? 0))
                most = address;
        }
        return most?.Idle.First();
    }

    private void Forget(string connectionId)
    {
        lock (gate)
        {
            open--;
            // Told again once it has been full and has come down well below it, and not for each connection at the edge.
            if (open < NearlyFull)
                full = false;
            if (connections.Remove(connectionId, out var held) && held.Counted)
                Uncount(held);
        }
    }

    private bool TryEnter(string connectionId, string network)
    {
        lock (gate)
        {
            var count = requestsByAddress.GetValueOrDefault(network);
            if (count >= limits.MaxRequestsPerAddress)
                return false;
            requestsByAddress[network] = count + 1;
            if (connections.GetValueOrDefault(connectionId) is not { } held)
                return true;
            if (held.Network != network && held.Counted)
                BecomeProxy(held.Network);
            held.Requests++;
            if (held.Counted)
                addresses[held.Network].Idle.Remove(held);
            return true;
        }
    }

    private void Leave(string connectionId, string network)
    {
        lock (gate)
        {
            if (--requestsByAddress[network] == 0)
                requestsByAddress.Remove(network);
            if (connections.GetValueOrDefault(connectionId) is { } held && --held.Requests == 0 && held.Counted)
                addresses[held.Network].Idle.Add(held);
        }
    }

    // Its connections open now are no longer counted by its address, nor are those that it opens from now on.
    private void BecomeProxy(string network)
    {
        proxies.Add(network);
        if (!addresses.Remove(network, out var address))
            return;
        foreach (var held in address.All)
            held.Counted = false;
    }

    private void Uncount(Held held)
    {
        var address = addresses[held.Network];
        address.All.Remove(held);
        address.Idle.Remove(held);
        if (address.All.Count == 0)
            addresses.Remove(held.Network);
    }

    /// <summary>A connection that the server holds, and whether it counts against its address.</summary>
    private sealed class Held(ConnectionContext connection, string network)
    {
        public ConnectionContext Connection { get; } = connection;

        public string Network { get; } = network;

        public bool Counted { get; set; }

        public int Requests { get; set; }
    }

    /// <summary>The connections that one address holds, and those of them with no request open.</summary>
    private sealed class Address
    {
        public HashSet<Held> All { get; } = [];

        public HashSet<Held> Idle { get; } = [];
    }
}
