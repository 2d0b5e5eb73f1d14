using System.Collections.Concurrent;
using System.Net;

namespace Marrowfen.Backend.Tests;

/// <summary>
/// The writes that wait for the writer's turn, written together in the next one: one transaction and one flush, each write in a
/// savepoint of its own. The turn is held from inside it, by a listener told in it that does not return until the test lets go.
/// </summary>
public sealed class WriterGroupTests : ServiceTest
{
    private const string Monthly = "leaderboard_monthly";

    /// <summary>
    /// Of three writes that waited for the turn together, the one that fails is refused alone, and what it did before it failed, the
    /// redemption of a sign-in token, is undone: the token still signs in. The two others are written in the same commit, so that a
    /// listener on both is told once, of both.
    /// </summary>
    [Fact]
    public async Task AWriteThatFailsInAGroupIsRefusedAloneAndUndoneWhileTheOthersAreWrittenInOneCommit()
    {
        var (ann, bob, dan) = (await Guest("ann"), await Guest("bob"), await Guest("dan"));
        var cat = Device("cat");
        var token = (await cat.Ask("generateAccessToken", new() { ["uid"] = "cat" })).Text("accessToken");
        using var otters = new Feed(ann, new Query("User").Where("team", "otters"));
        Assert.Empty(await otters.Next());

        var letGo = await HoldTheTurn(ann);
        var bobs = bob.Write(new() { ["team"] = "otters" });
        UntilWaiting(1);
        // The device's secret is found too short only once the token is redeemed.
        var shortSecret = new BackendClient(Connection, "short").SignInWithCustomTokenAsync(token);
        UntilWaiting(2);
        var dans = dan.Write(new() { ["team"] = "otters" });
        UntilWaiting(3);
        letGo.Set();

        await Task.WhenAll(bobs, dans).WaitAsync(Patience);
        Assert.Equal(HttpStatusCode.BadRequest, (await Assert.ThrowsAsync<BackendException>(() => shortSecret)).Status);
        Assert.Equal(["bob", "dan"], (await otters.Next()).Select(user => user.Id).Order());
        Assert.Equal(0, otters.Waiting);
        Assert.Equal("cat", (await cat.SignInWithCustomTokenAsync(token)).Uid);
    }

    /// <summary>
    /// The writes of one group are announced in their order, whatever the order in which their listeners were opened, and each is
    /// written at a moment of its own: its server timestamp is a millisecond after the write's before it, as on a clock that stands still.
    /// </summary>
    [Fact]
    public async Task AGroupsWritesAreToldInTheirOrderEachAtAMomentOfItsOwn()
    {
        var ann = await Guest("ann");
        var writers = await Task.WhenAll(new[] { "bob", "cat", "dan" }.Select(Guest));
        var told = new ConcurrentQueue<string>();
        var feeds = new List<IDisposable>();
        foreach (var writer in writers.Reverse())
        {
            feeds.Add(writer.Listen(new Query("User").Where("name", writer.Uid()), users => users.ForEach(user => told.Enqueue(user.Id))));
            await writer.Idle;
        }

        var letGo = await HoldTheTurn(ann);
        var writes = new List<Task>();
        foreach (var writer in writers)
        {
            writes.Add(writer.Write(new() { ["name"] = writer.Uid(), ["at"] = FieldSentinel.ServerTimestamp }));
            UntilWaiting(writes.Count);
        }
        letGo.Set();
        await Task.WhenAll(writes).WaitAsync(Patience);

        Assert.Equal(["bob", "cat", "dan"], told);
        var moments = await Task.WhenAll(writers.Select(async writer => (DateTimeOffset)(await ann.Read("User", writer.Uid()))!["at"]!));
        Assert.Equal([moments[0], moments[0].AddMilliseconds(1), moments[0].AddMilliseconds(2)], moments);
        feeds.ForEach(feed => feed.Dispose());
    }

    /// <summary>
    /// A push that waited in a group begun a millisecond before the month's seasons end, and written a millisecond after they
    /// ended, is written in a group of its own, after the seasons are closed: it counts in the new season, not in the one that is over.
    /// </summary>
    [Fact]
    public async Task AGroupEndsBeforeAWriteOfALaterMinuteWhichCountsInTheSeasonThatBeganInIt()
    {
        // Midnight eight hours behind UTC, as the first of April begins there.
        Clock.Now = new DateTimeOffset(2031, 4, 1, 8, 0, 0, TimeSpan.Zero).AddMilliseconds(-2);
        var (ann, bob, cat) = (await Guest("ann"), await Guest("bob"), await Guest("cat"));
        Clock.StepOnTheWriter = TimeSpan.FromMilliseconds(1);

        var letGo = await HoldTheTurn(ann);
        var writes = new List<Task> { cat.Write(new() { ["level"] = 2 }) };
        UntilWaiting(1);
        writes.Add(bob.Push(Monthly, 7));
        UntilWaiting(2);
        letGo.Set();
        await Task.WhenAll(writes).WaitAsync(Patience);

        Assert.Equal(7L, Assert.Single(await ann.Top(Monthly))["value"]);
        Assert.Empty(await ann.QueryAsync(new Query("LeaderboardHistory").Where("leaderboardId", Monthly)));
    }

    /// <summary>A write that finds nobody else waiting is written at once, inside the call, and waits for no group on a clock that stands still.</summary>
    [Fact]
    public async Task ALoneWriteIsWrittenAtOnceWithoutWaitingForOthers()
    {
        var ann = await Guest("ann");
        var request = new BackendRequest(
            "POST", Routes.MergeDocument, """{"collection":"User","id":"ann","fields":{"level":2}}""", await ann.GetIdTokenAsync());

        var answer = new InProcessConnection(Service, inline: true).SendAsync(request);

        Assert.True(answer.IsCompletedSuccessfully);
        Assert.Equal(HttpStatusCode.OK, (await answer).Status);
        Assert.Equal(2L, (await ann.Read("User", "ann"))!["level"]);
    }

    /// <summary>
    /// A listener that throws when it is refused, as its caller signed out, is the backend's fault, logged, and no write's: the write
    /// that refused it is answered, and the writes after it find the turn free.
    /// </summary>
    [Fact]
    public async Task AListenerThatThrowsWhenRefusedFailsNoWriteAndHoldsNoTurn()
    {
        var (ann, bob) = (await Guest("ann"), await Guest("bob"));
        var query = ValueJson.Write(new Query("User").Where("name", "bob").ToMap());
        var thrown = new InvalidOperationException("The listener's own fault.");
        using var listening = Service.Listen(
            new BackendRequest("POST", Routes.Listen, query, await ann.GetIdTokenAsync()), _ => { }, _ => throw thrown);
        await ann.SignOutAsync();

        await bob.Write(new() { ["name"] = "bob" }).WaitAsync(Patience);
        await bob.Write(new() { ["level"] = 2 }).WaitAsync(Patience);

        Assert.Equal([thrown], TakeFaults());
        Assert.Equal(2L, (await bob.Read("User", "bob"))!["level"]);
    }

    /// <summary>
    /// The backend closed inside the turn of a caller who found the writer free, as a listener told in it may close it, while a write
    /// waits and the writer's thread is idle: the thread, woken to stop, leaves the turn to the caller, who refuses what waits as
    /// unreachable.
    /// </summary>
    [Fact]
    public async Task TheBackendClosedInACallersTurnRefusesTheWritesThatWaitAsUnreachable()
    {
        var (ann, bob) = (await Guest("ann"), await Guest("bob"));
        var letGo = await HoldTheTurn(ann);
        var handedOn = bob.Write(new() { ["level"] = 2 });
        UntilWaiting(1);
        letGo.Set();
        await handedOn.WaitAsync(Patience);

        var close = await HoldTheTurn(ann, "closes", Service.Dispose);
        var waiter = bob.Write(new() { ["level"] = 3 });
        UntilWaiting(1);
        close.Set();

        var refusal = await Assert.ThrowsAsync<BackendException>(() => waiter.WaitAsync(Patience));
        Assert.Equal(BackendException.Unreachable().Status, refusal.Status);
    }

    /// <summary>
    /// Writes the holder's document, whose listener is told of it in the writer's turn and keeps the turn until it is let go; the
    /// writes sent meanwhile wait for the next turn. Once let go, it does <paramref name="thenInTheTurn"/>, still in the turn.
    /// </summary>
    private async Task<ManualResetEventSlim> HoldTheTurn(BackendClient holder, string field = "holds", Action? thenInTheTurn = null)
    {
        var (held, letGo) = (new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), new ManualResetEventSlim());
        // Its listener lasts as long as the backend, and its write is answered once the turn is let go.
        _ = holder.Listen(new Query("User").Where(field, true), users =>
        {
            if (users.Count == 0 || !held.TrySetResult())
                return;
            letGo.Wait();
            thenInTheTurn?.Invoke();
        });
        _ = holder.Write(new() { [field] = true });
        await held.Task.WaitAsync(Patience);
        return letGo;
    }

    /// <summary>Until so many writes wait for the turn, which they join from threads of their own.</summary>
    private void UntilWaiting(int writes) => Assert.True(SpinWait.SpinUntil(() => Service.WritesWaiting == writes, Patience));
}
