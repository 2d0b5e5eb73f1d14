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
}
