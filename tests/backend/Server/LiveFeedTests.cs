namespace Marrowfen.Backend.Tests;

/// <summary>How a server follows a live query for a reader who may be slow, or may never read at all.</summary>
public sealed class LiveFeedTests() : ServiceTest(options => options with { LiveResultBudget = Budget })
{
    /// <summary>Room for three results of two players with 50,000 characters each, which are large, and many small ones.</summary>
    private const long Budget = 1024 * 1024;

    [Fact]
    public async Task AReaderWhoFallsBehindIsGivenTheNewestResultAndNoneOfThoseInBetween()
    {
        var (ann, bob) = (await Guest("ann"), await Guest("bob"));
        using var mailbox = await Follow(ann, ann.Mailbox());
        Assert.Empty(await Next(mailbox));

        for (var mail = 0; mail < 5; mail++)
            await bob.Mail("ann");
        Assert.Equal(5, (await Next(mailbox)).Count);
        await bob.Mail("ann");
        Assert.Equal(6, (await Next(mailbox)).Count);
    }

    [Fact]
    public async Task AResultThatGrowsTooLargeEndsTheFeedWithAReason()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 6).Select(each => Guest($"eve{each}")));
        using var everyone = await Follow(players[0], new Query("User"));
        await Next(everyone);

        foreach (var player in players)
            await player.Write(new() { ["filler"] = new string('x', 190_000) });

        Assert.Equal(RequestEntityTooLarge, (await Assert.ThrowsAsync<BackendException>(() => Next(everyone))).Status);
    }

    /// <summary>
    /// Eight followers on queries that differ, each with a large result, are written their first results and never read them; the
    /// others wait until bytes come free. A player's mailbox is served all the while.
    /// </summary>
    [Fact]
    public async Task FollowersWhoDoNotReadHoldUpOnlyLargeResultsAndOnlyWithinTheBudget()
    {
        var (ann, bob) = (await Guest("ann"), await Guest("bob"));
        foreach (var player in await Task.WhenAll(Guest("eve0"), Guest("eve1")))
            await player.Write(new() { ["filler"] = new string('x', 50_000) });
        using var mailbox = await Follow(ann, ann.Mailbox());
        Assert.Empty(await Next(mailbox));
        var large = new List<LiveFeed>();
        for (var each = 0; each < 8; each++)
            large.Add(await Follow(ann, new Query("User").Limit(100 + each)));

        var firsts = large.ToDictionary(feed => Next(feed));
        await bob.Mail("ann");
        Assert.Single(await Next(mailbox));
        await bob.Mail("ann");
        Assert.Equal(2, (await Next(mailbox)).Count);

        var written = firsts.Keys.Where(first => first.IsCompleted).ToList();
        var putOff = firsts.Keys.Except(written).ToList();
        Assert.Equal(3, written.Count);
        Assert.InRange(Service.LiveResultsHeld, 3 * 200_000, Budget);
        written.ForEach(first => firsts[first].Dispose());
        while (putOff.Count > 0)
        {
            var first = await Task.WhenAny(putOff);
            Assert.Equal(2, (await first).Count);
            firsts[first].Dispose();
            putOff.Remove(first);
        }
    }

    /// <summary>
    /// A follower who is put off stops waiting, as for a heartbeat; the result is made before it asks again, and is held until it
    /// asks for the one after.
    /// </summary>
    [Fact]
    public async Task AResultMadeWhileItsFollowerWaitsOutAHeartbeatIsHeldUntilTheNextIsAskedFor()
    {
        var ann = await Guest("ann");
        foreach (var player in await Task.WhenAll(Guest("eve0"), Guest("eve1")))
            await player.Write(new() { ["filler"] = new string('x', 50_000) });
        var holders = new List<LiveFeed>();
        for (var each = 0; each < 3; each++)
        {
            holders.Add(await Follow(ann, new Query("User").Limit(100 + each)));
            await Next(holders[^1]);
        }
        var one = Service.LiveResultsHeld / 3;
        using var putOff = await Follow(ann, new Query("User").Limit(200));

        using (var heartbeat = new CancellationTokenSource())
        {
            var waiting = putOff.NextAsync(Patience, heartbeat.Token);
            await heartbeat.CancelAsync();
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);
        }
        holders[0].Dispose();
        Assert.True(SpinWait.SpinUntil(() => Service.LiveResultsHeld == 3 * one, Patience));
        Assert.NotNull(await putOff.NextAsync(Patience, default));
        Assert.Equal(3 * one, Service.LiveResultsHeld);
        holders.ForEach(feed => feed.Dispose());
    }

    private async Task<LiveFeed> Follow(BackendClient player, Query query) =>
        Service.Follow(new BackendRequest("POST", Routes.Listen, ValueJson.Write(query.ToMap()), await player.GetIdTokenAsync()));

    private static async Task<List<Document>> Next(LiveFeed feed) =>
        Document.FromResult(ValueJson.ReadMap((await feed.NextAsync(Patience, default))!));
}
