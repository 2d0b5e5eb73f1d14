using System.Net;
using System.Net.Sockets;
using System.Text;
using Marrowfen.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Marrowfen.Backend.Tests;

/// <summary>Floods of connections, of unread answers and of refusals, each within what one caller may send.</summary>
public sealed partial class HostileRequestTests
{
    /// <summary>
    /// The connections that the server holds are capped by --maxConnections or by the files that it may open beside those that it
    /// keeps, whichever allows fewer. Past the cap a new connection is told so at once, and the server says once that it is full.
    /// </summary>
    [Theory]
    [InlineData("--maxConnections")]
    [InlineData("the files that it may open")]
    public async Task AFullServerSaysSoToTheNextConnectionOnceToItsOperatorAndGoesOnServingThoseItHolds(string capped)
    {
        var notices = new List<string>();
        var limits = capped == "--maxConnections" ? Limits with { MaxConnections = 3 } : Limits with { OpenFiles = 3 + Limits.ReservedFiles };
        // Signed in before, so that its own connection is not among those counted.
        var token = await (await Guest("ann")).GetIdTokenAsync();
        await Restart(limits: limits, log: notices.Add);
        // Live queries, so that none of them is idle and closed to make room.
        var players = Enumerable.Range(0, 5).Select(_ => new HttpClient { BaseAddress = Address }).ToList();
        var held = new List<HttpResponseMessage>();
        foreach (var player in players[..3])
            held.Add(await Through(player, "203.0.113.1", Routes.Listen, "{\"collection\":\"User\"}", token));

        using var refused = await players[3].GetAsync(Routes.Time);
        using var again = await players[4].GetAsync(Routes.Time);

        Assert.All(held, each => Assert.Equal(OK, each.StatusCode));
        Assert.Equal((ServiceUnavailable, ServiceUnavailable), (refused.StatusCode, again.StatusCode));
        Assert.NotEmpty(ValueJson.ReadMap(await refused.Content.ReadAsStringAsync()).Text("error"));
        Assert.Contains(capped == "--maxConnections" ? "--maxConnections" : "files", Assert.Single(notices));
        using var results = new StreamReader(await held[2].Content.ReadAsStreamAsync());
        Assert.Contains("documents", await results.ReadLineAsync().WaitAsync(Patience));
        held.ForEach(each => each.Dispose());
        players.ForEach(player => player.Dispose());
    }

    /// <summary>
    /// A connection refused as the server is full is read on after its answer for a moment, so that a caller still sending its
    /// request when it is refused is not reset, and reads why once it has sent it; it is closed when that moment is over, or at once
    /// when the server stops.
    /// </summary>
    [Theory]
    [InlineData("its moment is over")]
    [InlineData("the server stops")]
    public async Task ACallerRefusedWhileItStillSendsItsRequestReadsWhyAndIsClosedAMomentLater(string closing)
    {
        var token = await (await Guest("ann")).GetIdTokenAsync();
        await Restart(limits: Limits with { MaxConnections = 1 });
        using var player = new HttpClient { BaseAddress = Address };
        using var held = await Through(player, "203.0.113.1", Routes.Listen, "{\"collection\":\"User\"}", token);
        using var caller = new TcpClient();
        await caller.ConnectAsync(Address.Host, Address.Port);
        var stream = caller.GetStream();

        // Far more than the system's buffers on the way hold, so that it is all sent only if the server reads it.
        var body = new byte[16 * 1024 * 1024];
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"PUT /documents HTTP/1.1\r\nHost: backend\r\nContent-Length: {body.Length}\r\n\r\n"));
        await stream.WriteAsync(body).AsTask().WaitAsync(Patience);
        Assert.StartsWith("HTTP/1.1 503", await ReadHead(stream).WaitAsync(Patience));
        var closed = ReadToClose(stream);
        Assert.False(closed.IsCompleted);

        // Well within the time that a stopping host gives its connections before it drops them.
        if (closing == "the server stops")
            await Restart().WaitAsync(TimeSpan.FromSeconds(10));
        else
            Clock.Advance(TimeSpan.FromSeconds(2));
        await closed.WaitAsync(Patience);
        Assert.Equal(OK, held.StatusCode);
    }

    /// <summary>
    /// An address holds its share of the connections, idle ones counted; a proxy on this machine, whose forwarded address is
    /// believed, is not held to it, and the requests open at once from each address that it names are. A whole IPv6 /64 is one
    /// subscriber's, so it counts as one address.
    /// </summary>
    [Theory]
    [InlineData("idle connections", "127.0.0.2", "127.0.0.2", TooManyRequests)]
    [InlineData("idle connections", "127.0.0.2", "127.0.0.3", OK)]
    [InlineData("live queries through a proxy", "203.0.113.1", "203.0.113.1", TooManyRequests)]
    [InlineData("live queries through a proxy", "203.0.113.1", "198.51.100.2", OK)]
    [InlineData("live queries through a proxy", "2001:db8:1:2::1", "2001:db8:1:2:ffff::1", TooManyRequests)]
    public async Task AnAddressHoldsOnlyItsShareOfTheConnections(string held, string filled, string next, HttpStatusCode status)
    {
        await Restart(limits: Limits with { MaxConnectionsPerAddress = 3, MaxRequestsPerAddress = 3 });
        var ann = await Guest("ann");
        var (idle, live) = (new List<TcpClient>(), new List<HttpResponseMessage>());
        using var proxy = new HttpClient { BaseAddress = Address };
        for (var each = 0; each < 3; each++)
        {
            if (held == "idle connections")
                idle.Add(await Connect(filled));
            else
                live.Add(await Through(proxy, filled, Routes.Listen, "{\"collection\":\"User\"}", ann));
        }

        using var from = held == "idle connections" ? From(next) : proxy;
        using var answer = await Through(from, next, Routes.GetDocument, "{\"collection\":\"User\",\"id\":\"ann\"}", ann);

        Assert.All(live, each => Assert.Equal(OK, each.StatusCode));
        Assert.Equal(status, answer.StatusCode);
        if (status != OK)
            Assert.NotEmpty(ValueJson.ReadMap(await answer.Content.ReadAsStringAsync()).Text("error"));
        live.ForEach(each => each.Dispose());
        idle.ForEach(each => each.Dispose());
    }

    /// <summary>
    /// Nearly full, the server closes an idle connection of the address that holds the most to make room for the next, and leaves
    /// the others' alone.
    /// </summary>
    [Fact]
    public async Task ANearlyFullServerClosesTheIdleConnectionsOfTheAddressThatHoldsTheMostFirst()
    {
        await Restart(limits: Limits with { MaxConnections = 10 });
        var ann = await Guest("ann");
        var most = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => Connect("127.0.0.2")));
        var fewer = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Connect("127.0.0.3")));
        var (mostClosed, fewerClosed) = (most.Select(Closed).ToList(), fewer.Select(Closed).ToList());

        using var player = From("127.0.0.4");
        using var answer = await Through(player, "127.0.0.4", Routes.GetDocument, "{\"collection\":\"User\",\"id\":\"ann\"}", ann);

        Assert.Equal(OK, answer.StatusCode);
        await Task.WhenAny(mostClosed).WaitAsync(Patience);
        Assert.Equal(1, mostClosed.Count(closed => closed.IsCompleted));
        Assert.DoesNotContain(fewerClosed, closed => closed.IsCompleted);
        foreach (var each in most.Concat(fewer))
            each.Dispose();
    }

    /// <summary>
    /// An answer that its caller does not read holds its room in the answers' budget for as long as it is held, and no longer than
    /// its caller takes no piece of it: then the caller is closed and the room given back.
    /// </summary>
    [Fact]
    public async Task AnAnswerThatIsNotReadHoldsItsRoomUntilItsCallerIsClosedForTakingNoneOfIt()
    {
        // More than the system's buffers on the way take, about 6 MB, of which it counts twice as much.
        await Restart(Options with { AnswerBudget = 16 * 1024 * 1024 });
        var players = await Task.WhenAll(Enumerable.Range(0, 32).Select(each => Guest($"eve{each}")));
        await Task.WhenAll(players.Select(player => player.Write(new() { ["filler"] = new string('x', 190_000) })));
        var ann = players[0];
        using var unread = new TcpClient { ReceiveBufferSize = 4096 };
        await unread.ConnectAsync(Address.Host, Address.Port);
        var query = "{\"collection\":\"User\"}";
        var head = $"POST {Routes.Query} HTTP/1.1\r\nHost: backend\r\nAuthorization: Bearer {await ann.GetIdTokenAsync()}\r\n"
            + $"Content-Length: {query.Length}\r\n\r\n{query}";
        var stream = unread.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        Assert.StartsWith("HTTP/1.1 200", await ReadHead(stream).WaitAsync(Patience));

        await Refused(ServiceUnavailable, ann.QueryAsync(new Query("User")));
        Assert.Empty(await ann.QueryAsync(ann.Mailbox()));
        Clock.Advance(new ServerLimits().PieceTimeout);

        await ReadToClose(stream).WaitAsync(Patience);
        Assert.True(SpinWait.SpinUntil(() => Service.AnswersHeld == 0, Patience));
        Assert.Equal(players.Length, (await ann.QueryAsync(new Query("User"))).Count);
    }

    /// <summary>
    /// Refusals wait out their pause up to a bound; past it the next is told at once and its connection closed, while a player from
    /// another address is answered as ever.
    /// </summary>
    [Fact]
    public async Task PastTheRefusalsThatMayWaitTheNextIsToldAtOnceAndClosed()
    {
        var pause = new ServerLimits().RefusalPause;
        await Restart(Options with { NewAccountsPerHour = 1 }, Limits with { RefusalPause = pause, MaxWaitingRefusals = 1 });
        using var first = new HttpClient { BaseAddress = Address };
        using var second = new HttpClient { BaseAddress = Address };
        Assert.Equal(OK, (await SignIn(first, "203.0.113.1")).StatusCode);

        var waiting = SignIn(first, "203.0.113.1");
        await Clock.TimerSetFor(Clock.Now + pause).WaitAsync(Patience);
        using var atOnce = await SignIn(second, "203.0.113.1").WaitAsync(Patience);
        using var player = await SignIn(second, "198.51.100.2");

        Assert.Equal((TooManyRequests, true), (atOnce.StatusCode, atOnce.Headers.ConnectionClose == true));
        Assert.Equal(OK, player.StatusCode);
        Assert.False(waiting.IsCompleted);
        Clock.Advance(pause);
        using var told = await waiting.WaitAsync(Patience);
        Assert.Equal((TooManyRequests, false), (told.StatusCode, told.Headers.ConnectionClose == true));
    }

    /// <summary>
    /// A refusal that waits out its pause holds its connection and no more than a few requests' heads of what its caller pipelines
    /// behind it: the rest is left in the system's buffers, until the caller can send no more. It is told after the pause.
    /// </summary>
    [Theory]
    [InlineData("too many requests open from its address")]
    [InlineData("too many new accounts from its address")]
    public async Task AWaitingRefusalReadsLittleOfWhatIsPipelinedBehindIt(string refused)
    {
        var pause = new ServerLimits().RefusalPause;
        var openOne = refused == "too many requests open from its address";
        var limits = Limits with { RefusalPause = pause, MaxRequestsPerAddress = openOne ? 1 : 128 };
        await Restart(Options with { NewAccountsPerHour = openOne ? 100 : 1 }, limits);
        using var proxy = new HttpClient { BaseAddress = Address };
        using var first = openOne
            ? await Through(proxy, "203.0.113.1", Routes.Listen, "{\"collection\":\"User\"}", await Guest("ann"))
            : await SignIn(proxy, "203.0.113.1");
        Assert.Equal(OK, first.StatusCode);
        using var caller = new TcpClient(AddressFamily.InterNetwork) { SendBufferSize = 64 * 1024 };
        await caller.ConnectAsync(Address.Host, Address.Port);
        var body = "{\"deviceSecret\":\"a-secret-of-sixteen\"}";
        var request = Encoding.ASCII.GetBytes($"POST {Routes.SignInAnonymously} HTTP/1.1\r\nHost: backend\r\n"
            + $"X-Forwarded-For: 203.0.113.1\r\nContent-Length: {body.Length}\r\n\r\n{body}");
        await caller.GetStream().WriteAsync(request);
        await Clock.TimerSetFor(Clock.Now + pause).WaitAsync(Patience);

        var readBehindTheRequest = PipelineUntilFull(caller.Client);
        Assert.InRange(readBehindTheRequest, 0, 160 * 1024);

        Clock.Advance(pause);
        caller.Client.Blocking = true;
        Assert.StartsWith("HTTP/1.1 429", await ReadHead(caller.GetStream()).WaitAsync(Patience));
    }

    /// <summary>
    /// Refusals end their pauses in the order that they began, each when its own is over, one timer serving them all; one whose
    /// caller went gives its room among those that may wait to the next at once.
    /// </summary>
    [Fact]
    public async Task WaitingRefusalsEndInTheOrderThatTheyBeganAndOneWhoseCallerWentMakesRoom()
    {
        var pause = new ServerLimits().RefusalPause;
        var step = TimeSpan.FromMilliseconds(100);
        await Restart(Options with { NewAccountsPerHour = 1 }, Limits with { RefusalPause = pause, MaxWaitingRefusals = 3 });
        var clients = Enumerable.Range(0, 4).Select(_ => new HttpClient { BaseAddress = Address }).ToList();
        Assert.Equal(OK, (await SignIn(clients[0], "203.0.113.1")).StatusCode);
        using var goes = new CancellationTokenSource();
        var waiting = new List<Task<HttpResponseMessage>> { SignIn(clients[0], "203.0.113.1", goes.Token) };
        await Waiting(1);
        foreach (var client in clients[1..3])
        {
            Clock.Advance(step);
            waiting.Add(SignIn(client, "203.0.113.1"));
            await Waiting(waiting.Count);
        }
        await goes.CancelAsync();
        await Waiting(2);
        waiting.Add(SignIn(clients[3], "203.0.113.1"));
        await Waiting(3);
        Assert.Equal(1, Clock.TimersDueBy(Clock.Now + pause));

        Clock.Advance(pause - step);
        using var second = await waiting[1].WaitAsync(Patience);
        Assert.DoesNotContain(waiting[2..], told => told.IsCompleted);
        Clock.Advance(step);
        using var third = await waiting[2].WaitAsync(Patience);
        using var fourth = await waiting[3].WaitAsync(Patience);

        Assert.All([second, third, fourth], told => Assert.Equal((TooManyRequests, false), (told.StatusCode, told.Headers.ConnectionClose == true)));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting[0]);
        clients.ForEach(client => client.Dispose());
    }

    /// <summary>
    /// A refusal that waits out its pause holds its connection but not its place among the requests open from its address, which the
    /// other players behind that address go on using meanwhile.
    /// </summary>
    [Fact]
    public async Task AWaitingRefusalLeavesItsAddresssShareOfTheOpenRequestsToTheOthers()
    {
        var pause = new ServerLimits().RefusalPause;
        await Restart(Options with { NewAccountsPerHour = 1 }, Limits with { RefusalPause = pause, MaxRequestsPerAddress = 1 });
        var ann = await Guest("ann");
        using var proxy = new HttpClient { BaseAddress = Address };
        Assert.Equal(OK, (await SignIn(proxy, "203.0.113.1")).StatusCode);
        var refused = SignIn(proxy, "203.0.113.1");
        await Waiting(1);

        // Answered while the refusal still waits: the pause is over only once the clock moves on.
        using var read = await Through(proxy, "203.0.113.1", Routes.GetDocument, "{\"collection\":\"User\",\"id\":\"ann\"}", ann).WaitAsync(Patience);
        Assert.Equal(OK, read.StatusCode);
        Assert.False(refused.IsCompleted);
        Clock.Advance(pause);

        Assert.Equal(TooManyRequests, (await refused.WaitAsync(Patience)).StatusCode);
    }

    /// <summary>
    /// A caller that drops each connection as soon as its refusal begins to wait frees its place at once, and leaves no more in the
    /// line of pauses than twice as many as may wait, however many it drops within one pause, behind one that still waits.
    /// </summary>
    [Fact]
    public void RefusalsWhoseCallersWentLeaveTheLineOfPausesBeforeTheyFallDue()
    {
        var limits = new ServerLimits { MaxWaitingRefusals = 4 };
        using var pauses = new RefusalPauses(limits, Clock, CancellationToken.None);
        using var stays = new CancellationTokenSource();
        var first = pauses.WaitAsync(new DefaultHttpContext { RequestAborted = stays.Token });
        var gone = new List<Task>();
        for (var caller = 0; caller < 100; caller++)
        {
            using var going = new CancellationTokenSource();
            gone.Add(pauses.WaitAsync(new DefaultHttpContext { RequestAborted = going.Token }));
            going.Cancel();
        }

        Assert.Equal((1, false), (pauses.Waiting, first.IsCompleted));
        Assert.All(gone, pause => Assert.True(pause.IsCompleted));
        Assert.InRange(pauses.Held, 1, 2 * limits.MaxWaitingRefusals);
    }

    /// <summary>
    /// An address that keeps many refusals waiting at once waits twice as long for each doubling of them past a few, up to the longest
    /// pause, each length ending in the order that it began. Another address's refusal waits the pause alone, ending before the longer
    /// ones that were waiting already; one more from the first address waits as long as the count it meets once some have ended.
    /// </summary>
    [Fact]
    public void AnAddressThatKeepsManyRefusalsWaitingWaitsLongerForEachUpToTheLongest()
    {
        var second = TimeSpan.FromSeconds(1);
        var limits = new ServerLimits { RefusalPause = second, LongestRefusalPause = 8 * second };
        using var pauses = new RefusalPauses(limits, Clock, CancellationToken.None);
        var waiting = Enumerable.Range(0, 40).Select(_ => pauses.WaitAsync(From("203.0.113.1"))).ToList();
        var endedAt = new List<int>(new int[waiting.Count]);
        for (var at = 1; at <= 8; at++)
        {
            Clock.Advance(second);
            for (var each = 0; each < waiting.Count; each++)
            {
                if (endedAt[each] == 0 && waiting[each].IsCompleted)
                    endedAt[each] = at;
            }
            // 24 of the first address's still wait, and the timer is set for the first of them, at 4 s.
            if (at == 2)
            {
                waiting.AddRange([pauses.WaitAsync(From("198.51.100.2")), pauses.WaitAsync(From("203.0.113.1"))]);
                endedAt.AddRange([0, 0]);
            }
        }

        int[] expected = [.. Enumerable.Repeat(1, 8), .. Enumerable.Repeat(2, 8), .. Enumerable.Repeat(4, 16), .. Enumerable.Repeat(8, 8), 3, 6];
        Assert.Equal(expected, endedAt);
        Assert.Equal(0, pauses.Waiting);

        static DefaultHttpContext From(string address)
        {
            var http = new DefaultHttpContext();
            http.Connection.RemoteIpAddress = IPAddress.Parse(address);
            return http;
        }
    }

    /// <summary>A refusal that comes as the server begins to stop is not left to wait out its pause after the others have ended.</summary>
    [Fact]
    public void ARefusalThatComesAsTheServerStopsEndsWithTheOthers()
    {
        using var stopping = new CancellationTokenSource();
        using var pauses = new RefusalPauses(new ServerLimits { RefusalPause = TimeSpan.FromSeconds(1) }, Clock, stopping.Token);
        var waiting = pauses.WaitAsync(new DefaultHttpContext());
        var http = new DefaultHttpContext();
        // The stop begins while the refusal is being put among those that wait, as it watches its caller: after its first look at the
        // stop, and before it is in its line.
        http.Features.Set<IHttpRequestLifetimeFeature>(new StopsAsItIsWatched(stopping));

        var late = pauses.WaitAsync(http);

        Assert.Equal((true, true, 0), (waiting.IsCompleted, late.IsCompleted, pauses.Waiting));
    }

    private Task Waiting(int refusals) =>
        Task.Run(() => Assert.True(SpinWait.SpinUntil(() => Server.RefusalsWaiting == refusals, Patience)));

    /// <summary>
    /// Sends on a loopback connection until its caller can send no more, as the system's buffers on the way are full and the server
    /// takes no more of them, or until it has sent far more than they hold; how much of what it sent the server has read.
    /// </summary>
    private static long PipelineUntilFull(Socket socket)
    {
        socket.Blocking = false;
        var filler = new byte[64 * 1024];
        var (sent, read) = (0L, -1L);
        while (true)
        {
            var more = 0L;
            while (socket.Send(filler, 0, filler.Length, SocketFlags.None, out var error) is var count && error == SocketError.Success)
                more += count;
            sent += more;
            var (unsent, received) = Queued(socket);
            // Full where the system holds what was sent on both ends, and the server has read nothing since it was last looked at. What
            // the server's end holds but has not said that it holds yet is counted on both ends, for a moment.
            if (more == 0 && received > 0 && unsent > 0 && sent - received - unsent == read && read >= 0)
                return read;
            read = sent - received - unsent;
            // A server that reads all that comes is never full: far more than the system holds on the way says as much.
            if (sent > 64 * 1024 * 1024)
                return read;
        }
    }

    /// <summary>
    /// What the system holds of a loopback connection: the bytes that its caller sent that the server has not taken in, and those
    /// that the server took in and its process has not read.
    /// </summary>
    private static (long Unsent, long Received) Queued(Socket caller)
    {
        // Among the closed connections that the system still remembers, one may have had the same ends.
        const string Established = "01";
        static string Hex(EndPoint? at) => at is IPEndPoint end
            ? $"{BitConverter.ToUInt32(end.Address.MapToIPv4().GetAddressBytes()):X8}:{end.Port:X4}"
            : throw new InvalidOperationException("Not connected.");
        var rows = File.ReadAllLines("/proc/net/tcp").Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        long Queue(EndPoint? local, EndPoint? remote, int which) => Convert.ToInt64(
            rows.Single(fields => fields[1] == Hex(local) && fields[2] == Hex(remote) && fields[3] == Established)[4].Split(':')[which], 16);
        return (Queue(caller.LocalEndPoint, caller.RemoteEndPoint, 0), Queue(caller.RemoteEndPoint, caller.LocalEndPoint, 1));
    }

    private static Task<HttpResponseMessage> SignIn(HttpClient proxy, string address, CancellationToken stop = default)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, Routes.SignInAnonymously)
        {
            Content = new StringContent("{\"deviceSecret\":\"a-secret-of-sixteen\"}"),
        };
        request.Headers.Add("X-Forwarded-For", address);
        return proxy.SendAsync(request, stop);
    }

    /// <summary>A connection from <paramref name="address"/> of the loopback range that sends nothing.</summary>
    private async Task<TcpClient> Connect(string address)
    {
        var client = new TcpClient(new IPEndPoint(IPAddress.Parse(address), 0));
        await client.ConnectAsync(Address.Host, Address.Port);
        return client;
    }

    /// <summary>A client whose connections come from <paramref name="address"/> of the loopback range, as a player's from afar.</summary>
    private HttpClient From(string address)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, stop) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                await socket.ConnectAsync(context.DnsEndPoint, stop);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        return new HttpClient(handler) { BaseAddress = Address };
    }

    /// <summary>Completes when the server closes the connection.</summary>
    private static Task Closed(TcpClient client) => ReadToClose(client.GetStream());

    private static async Task ReadToClose(NetworkStream stream)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (await stream.ReadAsync(buffer) > 0)
            {
            }
        }
        catch (IOException)
        {
            // Reset, which is closed too.
        }
    }

    /// <summary>An answer's status line and headers, read a byte at a time so that none of its body is taken.</summary>
    private static async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) == 1)
            head.Append((char)one[0]);
        return head.ToString();
    }

    private sealed class StopsAsItIsWatched(CancellationTokenSource stopping) : IHttpRequestLifetimeFeature
    {
        public CancellationToken RequestAborted
        {
            get
            {
                stopping.Cancel();
                return CancellationToken.None;
            }
            set { }
        }

        public void Abort()
        {
        }
    }
}
