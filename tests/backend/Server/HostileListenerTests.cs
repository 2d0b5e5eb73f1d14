using System.Net;

namespace Marrowfen.Backend.Tests;

/// <summary>Live queries opened to make a shared server work for nothing: too many of them, or too large.</summary>
public sealed class HostileListenerTests() : BackendTest(Transport.Http)
{
    private static readonly Query Users = new("User");

    /// <summary>
    /// Sessions, and the guest accounts behind them, cost nothing to make. <paramref name="holders"/> are sessions that each hold
    /// <paramref name="each"/> live queries; then <paramref name="next"/> opens one more, in a new session of that account, or in
    /// the first holder's own session when it is "itself".
    /// </summary>
    [Theory]
    [InlineData("ann", 31, "itself", OK)]
    [InlineData("ann", 32, "itself", TooManyRequests)]
    [InlineData("ann ann", 16, "ann", TooManyRequests)]
    [InlineData("ann ann", 15, "ann", OK)]
    [InlineData("ann bob", 32, "cy", TooManyRequests)]
    [InlineData("ann bob", 31, "cy", OK)]
    public async Task LiveQueriesAreCountedBySessionByAccountAndByAddress(string holders, int each, string next, HttpStatusCode status)
    {
        var sessions = new List<BackendClient>();
        foreach (var uid in holders.Split(' '))
            sessions.Add(await Device(uid).EnterAsGuest(uid));
        var held = sessions.SelectMany(session => Enumerable.Range(0, each).Select(_ => new Feed(session, Users))).ToList();
        await Task.WhenAll(held.Select(feed => feed.Next()));

        using var another = new Feed(next == "itself" ? sessions[0] : await Device(next).EnterAsGuest(next), Users);

        if (status == OK)
            await another.Next();
        else
            await Refused(status, another.Next());
        held.ForEach(feed => feed.Dispose());
    }

    /// <summary>
    /// Two players fill the live queries of <paramref name="filled"/>; a third opens one from <paramref name="next"/>. One subscriber
    /// is given a whole IPv6 /64, so that counts as one address.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.1", "203.0.113.1", TooManyRequests)]
    [InlineData("203.0.113.1", "198.51.100.2", OK)]
    [InlineData("::ffff:203.0.113.1", "203.0.113.1", TooManyRequests)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2:ffff:ffff:ffff:fffe", TooManyRequests)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:3::1", OK)]
    public async Task PlayersBehindAProxyOnTheServersMachineAreCountedByTheAddressThatItPassesOn(
        string filled, string next, HttpStatusCode status)
    {
        using var proxy = new HttpClient { BaseAddress = Address };
        var players = await Task.WhenAll(new[] { "ann", "bob", "cy" }.Select(Guest));
        var held = new List<HttpResponseMessage>();
        foreach (var player in players[..2])
        {
            for (var each = 0; each < 32; each++)
                held.Add(await ListenThrough(proxy, player, filled));
        }

        Assert.All(held, answer => Assert.Equal(OK, answer.StatusCode));
        Assert.Equal(status, (await ListenThrough(proxy, players[2], next)).StatusCode);
        held.ForEach(answer => answer.Dispose());
    }

    /// <summary>
    /// Four players on one address fill its share of live queries, <paramref name="perAddress"/> as the operator set it, then close
    /// and open them again and again in sessions chosen at random. The counts stay true: the address is refused one more until one of
    /// its own closes, another address is let in, and a session that holds its 32 is refused whatever its address.
    /// </summary>
    [Theory]
    [InlineData(64)]
    [InlineData(100)]
    public async Task LiveQueriesOpenedAndClosedAgainAndAgainAreStillCountedTrue(int perAddress)
    {
        await Restart(Options with { MaxLiveQueriesPerAddress = perAddress });
        var random = new Random(3);
        var players = await Task.WhenAll(new[] { "ann", "bob", "cy", "dan" }.Select(Guest));
        var tokens = await Task.WhenAll(players.Select(player => player.GetIdTokenAsync()));
        var held = new List<(int Player, IDisposable Registration)>();
        void Fill()
        {
            while (held.Count < perAddress)
            {
                var player = random.Next(players.Length);
                if (held.Count(each => each.Player == player) < 32)
                    held.Add((player, Open(tokens[player], "203.0.113.1", Assert.Null)));
            }
        }

        Fill();
        for (var round = 0; round < 40; round++)
        {
            foreach (var closed in random.GetItems(held.ToArray(), 10).Distinct())
            {
                closed.Registration.Dispose();
                held.Remove(closed);
            }
            Fill();
        }

        var roomy = Enumerable.Range(0, players.Length).First(player => held.Count(each => each.Player == player) < 32);
        Assert.Equal("Too many live queries are open from this address.", Refusal(tokens[roomy], "203.0.113.1"));
        Assert.Null(Refusal(tokens[roomy], "198.51.100.2"));
        held[0].Registration.Dispose();
        Assert.Null(Refusal(tokens[held[0].Player], "203.0.113.1"));
        held.RemoveAt(0);
        var topUp = 32 - held.Count(each => each.Player == 0);
        held.AddRange(Enumerable.Range(0, topUp).Select(_ => (0, Open(tokens[0], "198.51.100.3", Assert.Null))));
        Assert.Equal("The session has too many live queries.", Refusal(tokens[0], "198.51.100.4"));
        held.ForEach(each => each.Registration.Dispose());

        string? Refusal(string token, string address)
        {
            string? why = null;
            Open(token, address, refusal => why = refusal.Message).Dispose();
            return why;
        }
    }

    [Fact]
    public async Task AResultTooLargeToBeMadeAfterEveryChangeIsRefusedButCanBeFollowedInPages()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(each => Guest($"eve{each}")));
        await Task.WhenAll(players.Select(player => player.Write(new() { ["filler"] = new string('x', 190_000) })));

        Assert.Equal(8, (await players[0].QueryAsync(Users)).Count);
        using var whole = new Feed(players[0], Users);
        await Refused(RequestEntityTooLarge, whole.Next());
        using var page = new Feed(players[0], Users.Limit(4));
        Assert.Equal(4, (await page.Next()).Count);
    }

    private IDisposable Open(string idToken, string address, Action<BackendException> onRefused)
    {
        var request = new BackendRequest("POST", Routes.Listen, ValueJson.Write(Users.ToMap()), idToken) { CallerAddress = address };
        return Service.Listen(request, _ => { }, onRefused);
    }

    private static async Task<HttpResponseMessage> ListenThrough(HttpClient proxy, BackendClient player, string forwardedFor)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, Routes.Listen) { Content = new StringContent(ValueJson.Write(Users.ToMap())) };
        request.Headers.Authorization = new("Bearer", await player.GetIdTokenAsync());
        request.Headers.Add("X-Forwarded-For", forwardedFor);
        return await proxy.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
    }
}
