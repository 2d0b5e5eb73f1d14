namespace Marrowfen.Backend.Tests;

/// <summary>How a server follows a live query for a reader who may be slow, or may never read at all.</summary>
public sealed class LiveFeedTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string folder = Directory.CreateTempSubdirectory("marrowfen-backend-").FullName;
    private readonly List<Exception> faults = [];
    private readonly BackendService service;
    private readonly InProcessConnection connection;

    public LiveFeedTests()
    {
        service = new BackendService(new BackendOptions(folder) { Clock = new ManualClock(), SampleData = false, OnFault = faults.Add });
        connection = new InProcessConnection(service);
    }

    public void Dispose()
    {
        connection.Dispose();
        service.Dispose();
        Directory.Delete(folder, recursive: true);
        Assert.Empty(faults);
    }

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

    private Task<BackendClient> Guest(string uid) => new BackendClient(connection, $"the-secret-of-{uid}-device").EnterAsGuest(uid);

    private async Task<LiveFeed> Follow(BackendClient player, Query query) =>
        service.Follow(new BackendRequest("POST", Routes.Listen, ValueJson.Write(query.ToMap()), await player.GetIdTokenAsync()));

    private static async Task<List<Document>> Next(LiveFeed feed) =>
        Document.FromResult(ValueJson.ReadMap((await feed.NextAsync(Patience, default))!));
}
