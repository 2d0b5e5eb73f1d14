namespace Marrowfen.Backend.Tests;

public abstract class LeaderboardTests(Transport transport) : BackendTest(transport)
{
    private const string Levels = "leaderboard_user";
    private const string Monthly = "leaderboard_monthly";

    protected override BackendOptions Options => base.Options with
    {
        Boards =
        [
            .. Board.Shipped,
            new("fastest", "Fastest", Aggregation.Minimum) { Ascending = true },
            new("quarter", "Quarter", Aggregation.Maximum) { Seasons = LifeCycle.Quarterly, TopCount = 1 },
        ],
    };

    [Fact]
    public async Task RankAroundAndTopAgreeOnValueThenEarlierPushThenUid()
    {
        var players = new Dictionary<string, BackendClient>();
        (string, int, string, int)[] pushes =
            [("e", 5, "SE", 0), ("c", 5, "US", 1), ("b", 5, "SE", 0), ("a", 2, "US", 1), ("d", 9, "US", 1)];
        foreach (var (uid, value, country, seconds) in pushes)
        {
            Clock.Now += TimeSpan.FromSeconds(seconds);
            players[uid] = await Guest(uid);
            await players[uid].Write(new() { ["country"] = country });
            await players[uid].Push(Levels, value);
        }
        await players["e"].Push(Levels, 5, Json("{'displayName':'Renamed'}"));
        var unranked = await Guest("unranked");

        Assert.Equal("0d 1e 2b 3c 4a", Listing(await unranked.Top(Levels)));
        Assert.Equal("0d 1c 2a", Listing(await unranked.Top(Levels, "US")));
        (string Uid, bool Filtered, long Rank, string Around)[] cases =
        [
            ("d", false, 0, "0d 1e 2b"),
            ("b", false, 2, "1e 2b 3c"),
            ("a", false, 4, "2b 3c 4a"),
            ("b", true, 1, "0e 1b"),
            ("unranked", true, -1, ""),
        ];
        foreach (var (uid, filtered, rank, around) in cases)
        {
            var question = new Map { ["leaderboardId"] = Levels, ["count"] = 3, ["filtered"] = filtered };
            Assert.Equal(rank, (await unranked.Ask("getRank", question.With(new() { ["uid"] = uid })))["currentRank"]);
            var answer = await players.GetValueOrDefault(uid, unranked).Ask("getAroundPlayers", question);
            Assert.Equal(around, Listing(answer.Items<Map>("aroundPlayers")));
        }
    }

    [Theory]
    [InlineData(Levels, "ann=6 bob=5")]
    [InlineData(Monthly, "ann=18 bob=5")]
    [InlineData("fastest", "ann=3 bob=5")]
    [InlineData("quarter", "ann=9")]
    public async Task PushesCombineByTheBoardsRuleAndAlwaysStoreTheirFields(string board, string expected)
    {
        var ann = await Guest("ann");
        await (await Guest("bob")).Push(board, 5);
        foreach (var value in new[] { 3, 9, 6 })
            await ann.Push(board, value, new() { ["displayName"] = $"Ann {value}", ["guildName"] = null, ["uid"] = "ann" });
        await Refused(Forbidden, ann.Push(board, 1, new() { ["uid"] = "bob" }));

        var top = await ann.Top(board);

        Assert.Equal(expected, string.Join(' ', top.Select(row => $"{row["uid"]}={row["value"]}")));
        Assert.Equal(("Ann 6", null), (top[0].Text("displayName"), top[0]["guildName"]));
    }

    [Fact]
    public async Task AGuildsRowIsItsMembersToPushAndCarriesItsCountry()
    {
        var (team, members) = await Team("ann", "bob");
        var asGuild = Json("{'isGuild':true,'countMember':2}");

        await members[1].Push("leaderboard_guild", 44, asGuild);

        Assert.Equal($"0{team}", Listing(await members[0].Top("leaderboard_guild", "SE")));
        Assert.Equal(0, (await members[0].Ask("getRank", Json("{'leaderboardId':'leaderboard_guild'}"))).Integer("currentRank"));
        await Refused(Forbidden, (await Guest("eve")).Push("leaderboard_guild", 1, asGuild));
        await Refused(Forbidden, members[0].Push("leaderboard_guild", 1));
        await Refused(NotFound, members[0].Push("no_such_board", 1));
    }

    [Theory]
    [InlineData(Monthly, 3, "bob ann")]
    [InlineData("quarter", 1, "bob")]
    public async Task ASeasonClosesAtMidnightEightHoursBehindUtcAndItsHistoryLastsAYear(string board, int firstMonth, string kept)
    {
        var (ann, bob) = (await Guest("ann"), await Guest("bob"));
        var history = new Query("LeaderboardHistory").Where("leaderboardId", board).OrderBy("startTime", descending: true);
        await bob.Push(board, 7, Json("{'expireTime':60}"));
        Clock.Now = new(2031, 4, 1, 7, 59, 59, TimeSpan.Zero);
        await ann.Push(board, 7);
        Assert.Empty(await ann.QueryAsync(history));

        Clock.Now += TimeSpan.FromSeconds(1);
        await ann.Push(board, 1);

        var season = Assert.Single(await ann.QueryAsync(history));
        Assert.Equal(new DateTimeOffset(2031, firstMonth, 1, 8, 0, 0, TimeSpan.Zero), season.Fields["startTime"]);
        Assert.Equal(new DateTimeOffset(2031, 3, 31, 23, 59, 59, TimeSpan.Zero), season.Fields["endTime"]);
        var items = new Query($"LeaderboardHistory/{season.Id}/TopItems").OrderBy("value", descending: true);
        Assert.Equal(kept, string.Join(' ', (await ann.QueryAsync(items)).Select(item => item.Fields["uid"])));
        Assert.Equal(1L, Assert.Single(await ann.Top(board))["value"]);

        Clock.Now = Clock.Now.AddYears(1);
        ann = await Guest("ann");
        Assert.NotEqual(season.Id, Assert.Single(await ann.QueryAsync(history)).Id);
        Assert.Empty(await ann.QueryAsync(items));
    }

    [Fact]
    public async Task RowsMailAndChatExpire()
    {
        var (team, members) = await Team("ann");
        var (ann, inADay) = (members[0], new Map { ["ttl"] = Clock.Now.AddDays(1) });
        await Task.WhenAll(ann.Push(Levels, 1, Json("{'expireTime':86400}")), ann.Say(team, more: inADay), ann.Mail("ann", inADay));
        async Task<int> Left() =>
            (await ann.Top(Levels)).Count
            + (await ann.QueryAsync(ann.Mailbox())).Count
            + (await ann.QueryAsync(PlayerActions.Chat(team))).Count;

        Clock.Now += TimeSpan.FromHours(23);
        Assert.Equal(3, await Left());
        Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal(0, await Left());
    }

    private static string Listing(List<Map> rows) => string.Join(' ', rows.Select(row => $"{row["currentRank"]}{row["uid"]}"));

    public sealed class InProcess() : LeaderboardTests(Transport.InProcess);

    public sealed class OverHttp() : LeaderboardTests(Transport.Http);
}
