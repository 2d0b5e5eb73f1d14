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

    private static async Task<HttpResponseMessage> ListenThrough(HttpClient proxy, BackendClient player, string forwardedFor)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, Routes.Listen) { Content = new StringContent(ValueJson.Write(Users.ToMap())) };
        request.Headers.Authorization = new("Bearer", await player.GetIdTokenAsync());
        request.Headers.Add("X-Forwarded-For", forwardedFor);
        return await proxy.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
    }
}
