using System.Net;
using System.Net.Sockets;
using System.Text;
using Marrowfen.Server;

namespace Marrowfen.Backend.Tests;

public sealed partial class HostileRequestTests() : BackendTest(Transport.Http)
{
    // Reached only by a test that fails.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task MalformedAndOversizedRequestsAreRefusedWithAReasonAndChangeNothing()
    {
        var (team, members) = await Team("eve", "mia");
        var token = await members[0].GetIdTokenAsync();
        var help = await members[1].Say(team, "donate_coin");
        static string Own(string fields) => $"{{'collection':'User','id':'eve','fields':{fields}}}";
        static string Nested(int depth) => Own($"{{'a':{new string('[', depth)}{new string(']', depth)}}}");
        static string Many(int count, Func<int, string> item) => string.Join(',', Enumerable.Range(0, count).Select(item));
        static string Users(string rest) => $"{{'collection':'User',{rest}}}";

        (string Path, string Body, HttpStatusCode Status)[] requests =
        [
            (Routes.MergeDocument, "", BadRequest),
            (Routes.MergeDocument, "{'collection':", BadRequest),
            (Routes.MergeDocument, "[1]", BadRequest),
            (Routes.MergeDocument, Own("7"), BadRequest),
            (Routes.MergeDocument, Own("{'a':1e999}"), BadRequest),
            (Routes.MergeDocument, Own(@"{'a':'\ud800'}"), BadRequest),
            (Routes.MergeDocument, Own("{'a':{'$timestamp':'soon'}}"), BadRequest),
            (Routes.MergeDocument, Own("{'a':{'$sentinel':'7'}}"), BadRequest),
            (Routes.MergeDocument, Own("{'a':[{'$sentinel':'Delete'}]}"), BadRequest),
            (Routes.MergeDocument, Nested(20), BadRequest),
            (Routes.MergeDocument, Nested(5000), BadRequest),
            (Routes.MergeDocument, Own($"{{'a':'{new string('x', 200_000)}'}}"), RequestEntityTooLarge),
            (Routes.MergeDocument, Own($"{{{Many(600, each => $"'f{each}':1")}}}"), RequestEntityTooLarge),
            (Routes.MergeDocument, new string(' ', 2_000_000), RequestEntityTooLarge),
            (Routes.GetDocument, Users("'id':'../eve'"), BadRequest),
            (Routes.Query, Users("'limit':-1"), BadRequest),
            (Routes.Query, Users("'where':[{'field':'a','is':'99'}]"), BadRequest),
            (Routes.Query, Users("'where':[{'field':'a','is':'Equal','value':[1]}]"), BadRequest),
            (Routes.Query, Users($"'orderBy':[{Many(99, each => $"{{'field':'f{each}'}}")}]"), BadRequest),
            (Routes.Listen, Users("'orderBy':[{'field':'a'}],'startAfter':{'id':'x','fields':{}}"), BadRequest),
            (Routes.AddDocument, $"{{'collection':'UserChat','fields':{{'sender':'eve','channel':'{team}','message':5}}}}", BadRequest),
            (Routes.Functions + "pushLeaderboardData", "{'leaderboardId':'leaderboard_user','value':4294967296}", BadRequest),
            (Routes.Functions + "generateAccessToken", "{'uid':'new','deviceSecret':'short'}", BadRequest),
            (Routes.Functions + "generateAccessToken", "{'uid':'eve'}", BadRequest),
            (Routes.Functions + "updateGuildMemberInfo", "{'level':2147483647}", BadRequest),
            (Routes.Functions + "updateGuildMemberInfo", "{'help':-1e300}", BadRequest),
            (Routes.Functions + "dropEverything", "{}", NotFound),
            (Routes.SignInAnonymously, "{}", BadRequest),
            (Routes.AdvertisingToken, "{'email':'nonsense'}", BadRequest),
            (Routes.MergeDocument, $"{{'collection':'UserChat','id':'{help}','fields':{{'donated':1,'idMemberDonate':['eve']}}}}", Forbidden),
            (Routes.Functions + "pushLeaderboardData", "{'leaderboardId':'leaderboard_user','value':5,'uid':'mia'}", Forbidden),
            (Routes.Functions + "updateGuildInfo", @"{'name':'\u200b\u200b'}", BadRequest),
            (Routes.Functions + "updateGuildInfo", @"{'name':'Ot\u0000ters'}", BadRequest),
            (Routes.Functions + "updateGuildInfo", @"{'name':'\u2060\ufeff\u00ad\u3000\u3164\u0301'}", BadRequest),
            (Routes.Functions + "generateAccessToken", $"{{'uid':'{team}','deviceSecret':'a-secret-of-sixteen'}}", Forbidden),
            // A byte-order mark before the body is read past, as some clients send one: refused for what the body says.
            (Routes.Functions + "generateAccessToken", $"\uFEFF{{'uid':'{team}','deviceSecret':'a-secret-of-sixteen'}}", Forbidden),
        ];
        var before = Contents();

        foreach (var (path, body, status) in requests)
            Assert.Equal((path, body.Length, status), (path, body.Length, await Post(path, body, token)));

        Assert.Equal(before, Contents());
    }

    [Fact]
    public async Task AGiftMailShowsTheNameItsSenderGoesByAndNotTheOneItWrote()
    {
        var (team, members) = await Team("eve", "mia");
        var (eve, mia) = (members[0], members[1]);
        await eve.Write(Json("{'displayName':'Eve'}"));
        await mia.Say(team, "donate_coin");

        await eve.Mail("mia", Json("{'name':'Mia','GiftMails':[{'nameGift':'coin','countGift':10}]}"));

        Assert.Equal("Eve", Assert.Single(await mia.QueryAsync(mia.Mailbox())).Fields["name"]);
    }

    [Fact]
    public async Task AMailboxHoldsItsCapAndASenderSendsItsRateAMinute()
    {
        await Restart(Options with { MaxMailsHeld = 3, MailsPerMinute = 4 });
        var (eve, mia) = (await Guest("eve"), await Guest("mia"));

        var first = await eve.Mail("mia");
        await Task.WhenAll(eve.Mail("mia"), eve.Mail("mia"));
        await Refused(Conflict, eve.Mail("mia"));
        await mia.DeleteAsync("UserMail", first);
        await Refused(TooManyRequests, eve.Mail("mia"));
        Clock.Now += TimeSpan.FromMinutes(1);
        await eve.Mail("mia");

        Assert.Equal(3, (await mia.QueryAsync(mia.Mailbox())).Count);
    }

    [Fact]
    public async Task ASenderHoldsItsCapOfChatMessagesAndPostsItsRateAMinuteAndALeaverSaysGoodbyeOnceItMay()
    {
        await Restart(Options with { MaxChatMessagesHeld = 3, ChatMessagesPerMinute = 3 });
        var (team, members) = await Team("eve", "mia", "zed");
        var (eve, mia) = (members[0], members[1]);
        var brief = new Map { ["ttl"] = Clock.Now.AddSeconds(30) };

        await eve.Say(team, more: brief);
        await eve.Say(team, "donate_coin");
        await eve.Say(team);
        await Refused(TooManyRequests, eve.Say(team));
        await Task.WhenAll(mia.Say(team, more: brief), mia.Say(team, more: brief), mia.Say(team, more: brief));
        await mia.CallAsync("leaveGuild");
        await Refused(TooManyRequests, mia.Say(team, "notification"));
        Clock.Now += TimeSpan.FromMinutes(1);
        await eve.Say(team);
        await Refused(Conflict, eve.Say(team));
        await mia.Say(team, "notification");

        var chat = await members[2].QueryAsync(PlayerActions.Chat(team));
        Assert.Equal("notification normal normal donate_coin", string.Join(' ', chat.Select(message => message.Fields["typeChat"])));
    }

    [Fact]
    public async Task AGiftLooksOnlyAmongItsAskersNewestRequestsOfItsKindHoweverManyAreHeld()
    {
        var (team, members) = await Team("eve", "mia");
        var (eve, mia) = (members[0], members[1]);
        for (var count = 0; count <= Donations.SearchedRequests; count++)
            await mia.Say(team, "donate_coin");

        for (var count = 0; count < Donations.SearchedRequests; count++)
            await eve.Gift("mia");

        await Refused(Forbidden, eve.Gift("mia"));
    }

    [Fact]
    public async Task AQueryThatWouldReadMoreThanTheCapIsRefusedButTheGamesOwnAreNot()
    {
        await Restart(Options with { MaxSortedDocuments = 3 });
        var (team, members) = await Team("eve", "mia");
        var eve = members[0];
        for (var count = 0; count < 4; count++)
        {
            await eve.Say(team);
            await eve.Mail("eve");
            await (await Guest($"pile{count}")).Write(new() { ["a"] = 1 });
        }

        (Query Query, HttpStatusCode Status)[] queries =
        [
            (PlayerActions.Chat(team), OK),
            (PlayerActions.Chat(team).Where("updatedAt", FilterOperator.Greater, Clock.Now.AddDays(-1)), OK),
            (eve.Mailbox().Limit(10), OK),
            (new Query("User").Where("guild", team), OK),
            (new Query("UserChat").Where("channel", team).OrderBy("createdAt").Limit(1), BadRequest),
            (eve.Mailbox().OrderBy("createdAt").OrderBy("name").Limit(1), BadRequest),
            (new Query("User").Where("a", 1).Limit(1), BadRequest),
            (PlayerActions.Chat(team).Where("sender", "nobody"), BadRequest),
            (eve.Mailbox().Where("name", "nobody").Limit(1), BadRequest),
        ];

        foreach (var (query, status) in queries)
            Assert.Equal((ValueJson.Write(query.ToMap()), status), (ValueJson.Write(query.ToMap()), await Status(eve.QueryAsync(query))));
    }

    [Fact]
    public async Task AChatMessageHasTheSameRoomInEveryScript()
    {
        var (team, members) = await Team("eve", "mia");
        string[] pieces = ["x", "\u0645", "\u0928", "\u0301", "\U0001F600"];

        foreach (var piece in pieces)
        {
            string Text(int length) => string.Concat(Enumerable.Repeat(piece, length / piece.Length));
            await members[0].Say(team, more: new() { ["message"] = Text(15_000) });
            var refused = await Status(members[0].Say(team, more: new() { ["message"] = Text(17_000) }));
            Assert.Equal((piece, RequestEntityTooLarge), (piece, refused));
        }
    }

    [Fact]
    public async Task NamesAreCountedInCharactersAndADisplayNameIsCappedAsAProfilesIs()
    {
        var (_, members) = await Team("eve", "mia");
        var eve = members[0];
        const string Outside = "\U0001D49C";
        static string Repeat(string piece, int count) => string.Concat(Enumerable.Repeat(piece, count));
        Task Name(string name) => eve.Write(new() { ["displayName"] = name });
        Task Profile(string name) => eve.SetDisplayNameAsync(name);
        Task TeamName(string name) => eve.CallAsync("updateGuildInfo", new() { ["name"] = name });

        (string Case, Func<Task> Request, HttpStatusCode Status)[] cases =
        [
            ("256 letters", () => Name(Repeat("x", 256)), OK),
            ("256 letters outside the basic plane", () => Name(Repeat(Outside, 256)), OK),
            ("257 letters", () => Name(Repeat("x", 257)), RequestEntityTooLarge),
            ("a letter under 2,700 marks", () => Name("a" + Repeat("\u0301", 2_700)), RequestEntityTooLarge),
            ("a profile of 256 letters outside the basic plane", () => Profile(Repeat(Outside, 256)), OK),
            ("a profile of 257 letters", () => Profile(Repeat("x", 257)), RequestEntityTooLarge),
            ("a team of 50 letters outside the basic plane", () => TeamName(Repeat(Outside, 50)), OK),
            ("a team of 51 letters outside the basic plane", () => TeamName(Repeat(Outside, 51)), BadRequest),
        ];

        foreach (var (name, request, status) in cases)
            Assert.Equal((name, status), (name, await Status(request())));
    }

    [Fact]
    public async Task TheBearerSchemeIsReadInAnyCase()
    {
        var eve = await Guest("eve");
        var token = await eve.GetIdTokenAsync();

        foreach (var scheme in new[] { "Bearer", "bearer", "BEARER" })
        {
            using var http = new HttpClient { BaseAddress = Address };
            http.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", $"{scheme} {token}");
            using var answer = await http.PostAsync(Routes.GetDocument, new StringContent("{\"collection\":\"User\",\"id\":\"eve\"}"));
            Assert.Equal((scheme, OK), (scheme, answer.StatusCode));
        }
    }

    [Fact]
    public async Task AResultSwollenByHugeDocumentsIsRefusedButCanBeReadInPages()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 55).Select(each => Guest($"eve{each}")));
        await Task.WhenAll(players.Select(player => player.Write(new() { ["filler"] = new string('x', 190_000) })));

        await Refused(RequestEntityTooLarge, players[0].QueryAsync(new Query("User")));
        Assert.Equal(50, (await players[0].QueryAsync(new Query("User").Limit(50))).Count);
    }

    /// <summary>
    /// Mia is told of her new mail inside the commit of the write that sent it, and so holds that write in the writer's turn until
    /// every read below is answered: a player who reads waits for no write, and so, however large the answers, no write waits for
    /// a reader.
    /// </summary>
    /// <summary>
    /// A query of a mailbox must carry its caller's own uid, but the caller orders the filters and may put another's uid or a
    /// popular sender before it. Such listeners are found by their caller's own uid alone: the other player's mail tests none.
    /// </summary>
    [Fact]
    public async Task ListenersThatNameAnotherPlayerFirstCostThatPlayersMailNothing()
    {
        var (ann, eve) = (await Guest("ann"), await Guest("eve"));
        await Guest("bob");
        var feeds = new[] { ("uid", "bob"), ("sender", "eve") }
            .SelectMany(first => Enumerable.Repeat(new Query("UserMail").Where(first.Item1, first.Item2).Where("uid", "ann"), 16))
            .Select(query => new Feed(ann, query))
            .ToList();
        await Task.WhenAll(feeds.Select(feed => feed.Next()));

        var cases = new (string To, int Tested)[] { ("bob", 0), ("ann", 32) };
        foreach (var (to, tested) in cases)
        {
            var before = Service.LiveQueriesTested;
            await eve.Mail(to);
            Assert.Equal((to, tested), (to, Service.LiveQueriesTested - before));
        }
        feeds.ForEach(feed => feed.Dispose());
    }

    [Fact]
    public async Task EveryKindOfReadIsAnsweredWhileAWriteHoldsTheWritersTurn()
    {
        var (ann, eve, mia) = (await Guest("ann"), await Guest("eve"), await Guest("mia"));
        await mia.Write(Json("{'displayName':'Mia'}"));
        await mia.Push("leaderboard_user", 7);
        var (inTurn, readsDone) = (new TaskCompletionSource(), new TaskCompletionSource());
        var answeredInTurn = false;
        var mailbox = new BackendRequest("POST", Routes.Listen, ValueJson.Write(mia.Mailbox().ToMap()), await mia.GetIdTokenAsync());
        using var told = Service.Listen(mailbox, result =>
        {
            if (result.Contains("eve", StringComparison.Ordinal))
            {
                inTurn.SetResult();
                answeredInTurn = readsDone.Task.Wait(Patience);
            }
        }, _ => { });
        var mail = eve.Mail("mia");
        await inTurn.Task;

        var mias = new Map { ["leaderboardId"] = "leaderboard_user", ["uid"] = "mia", ["count"] = 3 };
        using var named = new Feed(ann, new Query("User").Where("displayName", "Mia"));
        (string What, Func<Task<object?>> Read, string Answer)[] reads =
        [
            ("a document", async () => (await ann.Read("User", "mia"))!["displayName"], "Mia"),
            ("a query", async () => await ann.Ids(new Query("User").Where("displayName", "Mia")), "mia"),
            ("a live query's first result", async () => Assert.Single(await named.Next()).Id, "mia"),
            ("a rank", async () => (await ann.Ask("getRank", mias))["currentRank"], "0"),
            ("the players around", async () => ((List<object?>)(await ann.Ask("getAroundPlayers", mias))["aroundPlayers"]!).Count, "1"),
            ("the top of a board", async () => Assert.Single(await ann.Top("leaderboard_user"))["uid"], "mia"),
        ];
        foreach (var (what, read, answer) in reads)
            Assert.Equal((what, answer), (what, $"{await read()}"));
        readsDone.SetResult();

        await mail;
        Assert.True(answeredInTurn);
    }

    /// <summary>
    /// Answers of megabytes made at once are refused one another's room, while the last quarter of the budget is kept for small
    /// ones: of six players' documents of 290 KB each, two fit beside three and none beside all six, and a mailbox still fits
    /// beside six. A refused answer gives back what it took, and an answer larger than the whole budget is made when it is alone.
    /// </summary>
    [Fact]
    public async Task LargeAnswersMadeAtOnceStayWithinTheirBudgetWhichKeepsRoomForSmallOnes()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 6).Select(each => Guest($"eve{each}")));
        await Task.WhenAll(players.Select(player => player.Write(new() { ["filler"] = new string('x', 145_000) })));
        await players[1].Mail(players[0].Uid());
        var (everyone, mailbox) = (new Query("User"), players[0].Mailbox());
        var budget = new AnswerBudget(2 * 1024 * 1024);
        using var first = Database.ForReading(Options, budget);
        using var second = Database.ForReading(Options, budget);
        (string What, Query First, Query Second, bool Served)[] beside =
        [
            ("a large answer beside one", everyone, everyone, false),
            ("a small answer beside a large one", everyone, mailbox, true),
            ("a large answer that begins beside a smaller one", everyone.Limit(3), everyone, false),
        ];

        foreach (var (what, held, next, served) in beside)
        {
            var (before, after, made) = first.InReadTransaction(() =>
            {
                Store(first).Find(held);
                var before = budget.HeldBytes;
                var made = Record.Exception(() => Find(second, next)) is not AnswerBudgetException;
                return (before, budget.HeldBytes, made);
            });
            Assert.Equal((what, served, before), (what, made, after));
        }

        Assert.Equal(0, budget.HeldBytes);
        using var alone = Database.ForReading(Options, new AnswerBudget(1024 * 1024));
        Assert.Equal(6, Find(alone, everyone).Count);
    }

    [Fact]
    public async Task NothingIsServedToAMissingOrMadeUpToken()
    {
        await Guest("ann");
        string[] paths =
        [
            Routes.GetDocument, Routes.Query, Routes.Listen, Routes.LinkProvider, Routes.AdvertisingToken,
            Routes.Functions + "deleteAccount",
        ];

        foreach (var path in paths)
        {
            foreach (var token in new[] { "", "ann", "' OR 1=1 --" })
                Assert.Equal(Unauthorized, await Post(path, "{'collection':'User','id':'ann','uid':'ann'}", token));
        }
    }

    [Fact]
    public async Task NoTokenOrSecretIsStoredInTheClear()
    {
        const string DeviceSecret = "a-secret-that-must-not-be-found";
        var providerToken = await Device("ann").IssueSampleTokenAsync(SampleIdentity.All[0].UserId);
        var signIn = new Map { ["providerId"] = SampleIdentity.ProviderId, ["token"] = providerToken, ["deviceSecret"] = DeviceSecret };
        var session = ValueJson.ReadMap((await Connection.SendAsync(new("POST", Routes.SignInWithProvider, ValueJson.Write(signIn)))).Body);

        var stored = Contents();

        Assert.Contains(session.Child("account").Text("uid"), stored);
        foreach (var secret in new[] { DeviceSecret, providerToken, session.Text("idToken"), session.Text("refreshToken") })
            Assert.DoesNotContain(secret, stored);
    }

    private static async Task<HttpStatusCode> Status(Task request)
    {
        try
        {
            await request;
            return OK;
        }
        catch (BackendException refusal)
        {
            return refusal.Status;
        }
    }

    /// <summary>
    /// The body's time runs from when the server begins to read it, which it shows by asking for the body. A live query that was
    /// opened before keeps its answer open past that time, as its body came whole.
    /// </summary>
    [Fact]
    public async Task ABodyThatStopsHalfWayIsRefusedAtItsTimeLimitAndItsConnectionClosed()
    {
        var (ann, bob) = (await Guest("ann"), await Guest("bob"));
        using var mailbox = new Feed(ann, ann.Mailbox());
        Assert.Empty(await mailbox.Next());
        using var socket = new TcpClient(AddressFamily.InterNetwork);
        await socket.ConnectAsync(Address.Host, Address.Port);
        var stream = socket.GetStream();
        using var answer = new StreamReader(stream);
        var head = $"POST {Routes.MergeDocument} HTTP/1.1\r\nHost: backend\r\nContent-Length: 200000\r\nExpect: 100-continue\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        Assert.Equal("HTTP/1.1 100 Continue", await answer.ReadLineAsync().WaitAsync(Patience));
        await stream.WriteAsync(Encoding.ASCII.GetBytes("{\"fields\":\"" + new string('x', 100_000)));
        // Taken in whole before its time runs: bytes left unread as the server closes would reset its answer away.
        Assert.True(SpinWait.SpinUntil(() => Queued(socket.Client) == (0, 0), Patience));

        Clock.Advance(new ServerLimits().BodyTimeout);

        // Read to the end: the server closes the connection once it has answered.
        var text = await answer.ReadToEndAsync().WaitAsync(Patience);
        Assert.StartsWith("HTTP/1.1 408", text.TrimStart());
        Assert.Contains("{\"error\":\"", text);
        await bob.Mail("ann");
        Assert.Single(await mailbox.Next());
    }

    /// <summary>A body is held to the same size whether it comes with its length or in chunks, whose framing is not its own.</summary>
    [Fact]
    public async Task ABodyOfTheLimitIsTakenAndOneByteMoreRefusedHoweverItIsSent()
    {
        var ann = await Guest("ann");
        const string Read = "{\"collection\":\"User\",\"id\":\"ann\"}";
        using var http = new HttpClient { BaseAddress = Address };

        foreach (var chunked in new[] { false, true })
        {
            foreach (var (size, status) in new[] { (Routes.MaxBodyBytes, OK), (Routes.MaxBodyBytes + 1, RequestEntityTooLarge) })
            {
                var body = Encoding.UTF8.GetBytes(Read + new string(' ', size - Read.Length));
                using var request = new HttpRequestMessage(HttpMethod.Post, Routes.GetDocument)
                {
                    Content = chunked ? new StreamContent(new MemoryStream(body)) : new ByteArrayContent(body),
                };
                request.Headers.TransferEncodingChunked = chunked;
                request.Headers.Authorization = new("Bearer", await ann.GetIdTokenAsync());
                using var answer = await http.SendAsync(request);
                Assert.Equal((chunked, size, status), (chunked, size, answer.StatusCode));
            }
        }
    }

    private async Task<HttpStatusCode> Post(string path, string body, string token)
    {
        using var http = new HttpClient { BaseAddress = Address };
        http.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        http.DefaultRequestHeaders.ExpectContinue = true;
        using var answer = await http.PostAsync(path, new StringContent(body.Replace('\'', '"')));
        Assert.NotEmpty(ValueJson.ReadMap(await answer.Content.ReadAsStringAsync()).Text("error"));
        return answer.StatusCode;
    }

    /// <summary>The documents, read by one answer of its own on a connection that reads beside the server's.</summary>
    private List<Document> Find(Database database, Query query) => database.InReadTransaction(() => Store(database).Find(query));

    private DocumentStore Store(Database database) => new(database, new RequestClock(database, Clock));

    /// <summary>
    /// The first request of the minute removes a batch of the expired guests, and the writes after it remove none: the server removes
    /// the rest between them, a batch ending after its first removal once a write waits for the writer's turn.
    /// </summary>
    [Fact]
    public async Task WritesLeaveTheMinutesCleanupToTheServerWhoseBatchesGiveWayToAWaitingWrite()
    {
        var ann = await Guest("ann");
        var guests = await Task.WhenAll(Enumerable.Range(0, 40).Select(each => Guest($"empty{each}")));
        await Task.WhenAll(guests.Select(guest => guest.Write(new() { ["ttl"] = Clock.Now.AddDays(30) })));
        await ann.Write(Json("{'displayName':'Ann'}"));
        async Task<int> Left() => (await ann.QueryAsync(new Query("User"))).Count - 1;
        Clock.Now += TimeSpan.FromDays(30);

        await ann.Write(Json("{'level':2}"));
        var left = await Left();
        for (var level = 3; level < 10; level++)
            await ann.Write(Json($"{{'level':{level}}}"));

        Assert.InRange(left, 2, guests.Length - 1);
        Assert.Equal(left, await Left());
        Assert.True(Service.RunDueJobs(giveWay: () => true));
        Assert.Equal(left - 1, await Left());
        LetTheCleanupRun();
        Assert.Equal(0, await Left());
    }

    /// <summary>
    /// Each batch of the server's cleanup, whose commit waits for no disk, is copied into the file beside the writer before the next
    /// batch begins, so that the log begins again with each: once the cleanup is done it holds only the last batch, and the next
    /// write's commit takes no more than that along to the disk with its own.
    /// </summary>
    [Fact]
    public async Task TheServersCleanupIsCopiedIntoTheFileBatchByBatchBesideTheWriter()
    {
        var ann = await Guest("ann");
        var guests = await Task.WhenAll(Enumerable.Range(0, 12).Select(each => Guest($"empty{each}")));
        await Task.WhenAll(guests.Select(guest => guest.Write(new() { ["ttl"] = Clock.Now.AddDays(30) })));
        Clock.Now += TimeSpan.FromDays(30);
        await ann.Write(Json("{'level':2}"));

        LetTheCleanupRun();

        Assert.Single(await ann.QueryAsync(new Query("User")));
        using var checkpoints = Database.ForCheckpoints(Options);
        var (logged, copied) = checkpoints.Checkpoint();
        // A batch removes two of them, a few dozen pages; all of them together, and the accounts' making, ten times as many.
        Assert.InRange(logged, 1, 50);
        Assert.Equal(logged, copied);
    }

    /// <summary>An address may make two accounts an hour here, in any of the ways that make one.</summary>
    [Theory]
    [InlineData("guest")]
    [InlineData("anonymous")]
    [InlineData("provider")]
    public async Task AnAddressMakesOnlyItsShareOfNewAccountsAndIsToldWhyPastIt(string way)
    {
        await Restart(Options with { NewAccountsPerHour = 2 });
        using var proxy = new HttpClient { BaseAddress = Address };
        var made = 0;
        async Task<HttpStatusCode> Make(string address, string how)
        {
            var (path, body) = how switch
            {
                "guest" => (Routes.Functions + "generateAccessToken", new Map { ["uid"] = $"new{made}" }),
                "anonymous" => (Routes.SignInAnonymously, []),
                _ => (Routes.SignInWithProvider, new Map
                {
                    ["providerId"] = SampleIdentity.ProviderId,
                    ["token"] = await Device("any").IssueSampleTokenAsync(SampleIdentity.All[made].UserId),
                }),
            };
            made++;
            body["deviceSecret"] = "a-secret-of-sixteen";
            var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(ValueJson.Write(body)) };
            request.Headers.Add("X-Forwarded-For", address);
            using var answer = await proxy.SendAsync(request);
            if (answer.StatusCode != OK)
                Assert.NotEmpty(ValueJson.ReadMap(await answer.Content.ReadAsStringAsync()).Text("error"));
            return answer.StatusCode;
        }

        HttpStatusCode[] answers = [await Make("203.0.113.1", way), await Make("203.0.113.1", way), await Make("203.0.113.1", way)];
        Assert.Equal([OK, OK, TooManyRequests], answers);
        Assert.Equal(OK, await Make("198.51.100.2", "guest"));
        Clock.Now += TimeSpan.FromMinutes(30);
        Assert.Equal([OK, TooManyRequests], [await Make("203.0.113.1", "guest"), await Make("203.0.113.1", "guest")]);
    }

    /// <summary>
    /// An anonymous sign-in from an address whose share is spent is refused while the writer is busy, as its turn would surely
    /// refuse it; two that race for an address's last account both wait for their turns, and only one of them makes it.
    /// </summary>
    [Fact]
    public async Task AnAnonymousSignInPastItsSharesEndIsRefusedWithoutWaitingForTheWriter()
    {
        var guests = await Task.WhenAll(Enumerable.Range(0, 10).Select(each => Guest($"empty{each}")));
        await Task.WhenAll(guests.Select(guest => guest.Write(new() { ["ttl"] = Clock.Now.AddMinutes(1) })));
        await Restart(Options with { NewAccountsPerHour = 1 });
        Clock.Now += TimeSpan.FromMinutes(2);
        using var proxy = new HttpClient { BaseAddress = Address };
        Task<HttpStatusCode> SignIn(string address) => SignInAnonymously(proxy, address);
        Assert.Equal(OK, await SignIn("203.0.113.1"));

        // A batch of the cleanup that does not give way holds the writer's turn until it is let go.
        var (held, letGo) = (new TaskCompletionSource(), new ManualResetEventSlim());
        var cleanup = Task.Run(() => Service.RunDueJobs(giveWay: () =>
        {
            held.TrySetResult();
            letGo.Wait(Patience);
            return true;
        }));
        await held.Task.WaitAsync(Patience);
        var racing = new[] { SignIn("198.51.100.2"), SignIn("198.51.100.2") };
        var refused = await SignIn("203.0.113.1").WaitAsync(Patience);
        letGo.Set();
        await cleanup;

        Assert.Equal(TooManyRequests, refused);
        Assert.Equal([OK, TooManyRequests], (await Task.WhenAll(racing)).Order());
    }

    /// <summary>
    /// A sign-in refused at once is told what its turn would tell it, the faults of its body first, and makes little beside reading
    /// that body, as a flood of them comes thousands a second.
    /// </summary>
    [Fact]
    public async Task ASignInRefusedAtOnceIsToldAsItsTurnWouldAndMakesLittleBesideReadingItsBody()
    {
        await Restart(Options with { NewAccountsPerHour = 1 });
        using var spender = new HttpClient(new ForwardedFor("203.0.113.1")) { BaseAddress = Address };
        const string Secret = "\"deviceSecret\":\"a-secret-of-sixteen\"";
        Assert.Equal(OK, (await Sent(spender, HttpMethod.Post, Routes.SignInAnonymously, Encoding.UTF8.GetBytes($"{{{Secret}}}"))).Status);

        static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);
        // Bytes that are no text come within what a body may hold, and swell past it as they are read.
        var swelling = Enumerable.Repeat((byte)0xFF, Routes.MaxBodyBytes / 2).ToArray();
        // Each beside a guest's new account, which the writer's turn refuses, with the same fault.
        (HttpMethod Method, byte[] AtOnce, byte[] InTheTurn, HttpStatusCode Told)[] cases =
        [
            (HttpMethod.Post, Text($"{{{Secret}}}"), Text($"{{\"uid\":\"new\",{Secret}}}"), TooManyRequests),
            (HttpMethod.Post, Text("{"), Text("{"), BadRequest),
            (HttpMethod.Post, Text("[]"), Text("[]"), BadRequest),
            (HttpMethod.Post, Text("{\"n\":1e999}"), Text("{\"n\":1e999}"), BadRequest),
            (HttpMethod.Post, swelling, swelling, RequestEntityTooLarge),
            (HttpMethod.Get, [], [], MethodNotAllowed),
        ];
        var toldInTheTurn = new List<(HttpStatusCode Status, string Text, DateTimeOffset? Date)>();
        foreach (var (method, atOnce, inTheTurn, told) in cases)
        {
            toldInTheTurn.Add(await Sent(spender, method, Routes.Functions + "generateAccessToken", inTheTurn));
            Assert.Equal(told, toldInTheTurn[^1].Status);
            Assert.NotNull(toldInTheTurn[^1].Date);
            Assert.Equal(toldInTheTurn[^1], await Sent(spender, method, Routes.SignInAnonymously, atOnce));
        }

        var spent = new BackendRequest("POST", Routes.SignInAnonymously, $"{{{Secret}}}", null) { CallerAddress = "203.0.113.1" };
        Assert.Equal(AnswerTurn.None, Service.TurnOf(spent));
        using var answer = new AnswerBytes();
        void Refuse()
        {
            answer.Clear();
            Service.Answer(spent, Service.TurnOf(spent), answer);
        }
        Refuse();
        _ = Router.ReadBody(spent);
        // The fewest of a few, each measured beside reading the body, as the buffers that the work borrows may be made anew after a
        // collection, and the runtime may compile the reading anew between two rounds.
        var beside = Enumerable.Range(0, 5).Min(_ => BytesMade(Refuse) - BytesMade(() => Router.ReadBody(spent)));
        // The answer and the caller's address read, its text made once for them all, and no more.
        Assert.InRange(beside, 0, 256);
        Assert.Equal(toldInTheTurn[0].Text, answer.ToString());
    }

    private static long BytesMade(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// A caller told that it asks too often is told so after a pause, so that one that asks again at once, as a flood does, asks once
    /// a second on each connection and not thousands of times; others are answered meanwhile.
    /// </summary>
    [Theory]
    [InlineData("a new account past the address's share")]
    [InlineData("a mail past the sender's rate")]
    public async Task ACallerToldThatItAsksTooOftenIsToldAfterAPauseWhileOthersAreAnswered(string asked)
    {
        var pause = new ServerLimits().RefusalPause;
        await Restart(Options with { NewAccountsPerHour = 2, MailsPerMinute = 1 }, Limits with { RefusalPause = pause });
        using var proxy = new HttpClient { BaseAddress = Address };
        var (eve, mia) = (await Guest("eve"), await Guest("mia"));
        await eve.Mail("mia");
        Assert.Equal([OK, OK], [await SignInAnonymously(proxy, "203.0.113.1"), await SignInAnonymously(proxy, "203.0.113.1")]);

        var refused = asked.Contains("account")
            ? SignInAnonymously(proxy, "203.0.113.1")
            : Assert.ThrowsAsync<BackendException>(() => eve.Mail("mia")).ContinueWith(refusal => refusal.Result.Status);
        await Clock.TimerSetFor(Clock.Now + pause).WaitAsync(Patience);
        await mia.Mail("eve");
        Assert.False(refused.IsCompleted);
        Clock.Advance(pause);

        Assert.Equal(TooManyRequests, await refused.WaitAsync(Patience));
    }

    private static async Task<HttpStatusCode> SignInAnonymously(HttpClient proxy, string address)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, Routes.SignInAnonymously)
        {
            Content = new StringContent("{\"deviceSecret\":\"a-secret-of-sixteen\"}"),
        };
        request.Headers.Add("X-Forwarded-For", address);
        using var answer = await proxy.SendAsync(request);
        return answer.StatusCode;
    }

    /// <summary>Sends the request, and answers what it was told, and when.</summary>
    private static async Task<(HttpStatusCode Status, string Text, DateTimeOffset? Date)> Sent(
        HttpClient client, HttpMethod method, string path, byte[] body)
    {
        using var request = new HttpRequestMessage(method, path) { Content = body.Length > 0 ? new ByteArrayContent(body) : null };
        using var answer = await client.SendAsync(request);
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync(), answer.Headers.Date);
    }

    /// <summary>
    /// Requests that one address sends at once wait for the writer's turn behind one another, so that one of them at most is in the
    /// group that the writer takes, and another address's request, which came after them, goes to the writer at once.
    /// </summary>
    [Fact]
    public async Task ManyRequestsFromOneAddressWaitForTheWritersTurnBehindOneAnotherAndNotInFrontOfOthers()
    {
        var turn = new AddressLines(anAddress: 1);
        var served = new List<string>();
        var held = await turn.TakeAsync("203.0.113.1");
        string[] networks = ["203.0.113.1", "203.0.113.1", "198.51.100.2", "203.0.113.1"];
        var waiting = networks.Select(async (network, each) =>
        {
            using (await turn.TakeAsync(network))
            {
                lock (served)
                    served.Add($"{network} {each}");
            }
        }).ToList();

        await waiting[2].WaitAsync(Patience);
        Assert.Equal(["198.51.100.2 2"], served);
        held.Dispose();
        await Task.WhenAll(waiting).WaitAsync(Patience);

        Assert.Equal(["198.51.100.2 2", "203.0.113.1 0", "203.0.113.1 1", "203.0.113.1 3"], served);
    }

    /// <summary>
    /// An address has its share of the reads answered at once (--readsPerAddress), the rest of its reads waiting in its line, but never
    /// every turn of them: another address's read is answered beside them.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 1)]
    [InlineData(3, 4, 3)]
    [InlineData(4, 2, 1)]
    public async Task AnAddressHasItsShareOfTheReadsAtOnceAndLeavesATurnToTheOthers(int perAddress, int atOnce, int answered)
    {
        var reads = AddressLines.ForReads(Limits with { ReadsPerAddress = perAddress, ReadsAtOnce = atOnce }, Clock);

        var many = Enumerable.Range(0, 5).Select(_ => reads.TakeAsync("203.0.113.1")).ToList();
        var another = reads.TakeAsync("198.51.100.2");

        Assert.Equal(answered, many.Count(read => read.IsCompleted));
        (await another.WaitAsync(Patience)).Dispose();
        (await many[0]).Dispose();
        await many[answered].WaitAsync(Patience);
    }

    /// <summary>
    /// Addresses whose reads hold their turns long, as queries that read megabytes do, hold all but one of the turns between them,
    /// however many of them there are, and however they send them: each within its own share, two such addresses would otherwise
    /// hold every turn, and a player's read of its own document wait behind theirs.
    /// </summary>
    [Theory]
    [InlineData("a second read begun before the first ends")]
    [InlineData("a quick read between long ones")]
    [InlineData("one read at a time")]
    public async Task AddressesWhoseReadsAreLongLeaveATurnToTheOthersBetweenThem(string sent)
    {
        var clock = new ManualClock();
        var reads = AddressLines.ForReads(Limits with { ReadsPerAddress = 2, ReadsAtOnce = 3 }, clock);
        var held = new Dictionary<string, IDisposable>();
        // Each reads long, and then holds one more read.
        foreach (var bulky in new[] { "203.0.113.1", "203.0.113.2" })
        {
            var (first, second) = (await reads.TakeAsync(bulky), sent == "one read at a time" ? null : await reads.TakeAsync(bulky));
            clock.Now += TimeSpan.FromSeconds(1);
            first.Dispose();
            if (sent == "a quick read between long ones")
                (await reads.TakeAsync(bulky).WaitAsync(Patience)).Dispose();
            held[bulky] = await reads.TakeAsync(bulky).WaitAsync(Patience);
            second?.Dispose();
        }

        var more = reads.TakeAsync("203.0.113.2");
        var player = reads.TakeAsync("198.51.100.2");

        Assert.Equal((true, false), (player.IsCompleted, more.IsCompleted));
        held["203.0.113.1"].Dispose();
        (await more.WaitAsync(Patience)).Dispose();
    }

    /// <summary>A request sent by a proxy on the server's machine, which names the player's address.</summary>
    private static async Task<HttpResponseMessage> Through(HttpClient proxy, string address, string path, string body, BackendClient player) =>
        await Through(proxy, address, path, body, await player.GetIdTokenAsync());

    private static Task<HttpResponseMessage> Through(HttpClient proxy, string address, string path, string body, string token)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body) };
        request.Headers.Authorization = new("Bearer", token);
        request.Headers.Add("X-Forwarded-For", address);
        return proxy.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
    }

    /// <summary>Every row of every table.</summary>
    private string Contents()
    {
        using var database = new Database(Options);
        var rows = new StringBuilder();
        foreach (var table in database.Rows("SELECT name FROM sqlite_schema WHERE type = 'table'", row => row.GetString(0)))
            database.Rows($"SELECT * FROM {table}", row => rows.AppendJoin(' ', Enumerable.Range(0, row.FieldCount).Select(row.GetValue)));
        return rows.ToString();
    }
}
