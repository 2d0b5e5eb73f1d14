/*
 * Tests how documents are stored, merged, queried and listened to, as a client sees it. Guests
 * write maps to their own User documents and read them back, or the tests compare the ids that a
 * query returns, in order. Listeners are read through Feed, whose Next waits for the next result
 * of its query or for the error that ends it. The nested classes run the tests in process and over
 * HTTP, so values also have to survive the trip as JSON.
 */
using static Marrowfen.Backend.FilterOperator;

namespace Marrowfen.Backend.Tests;

public abstract class DocumentTests(Transport transport) : BackendTest(transport)
{
    private static readonly Query Users = new("User");

    [Fact]
    public async Task EveryKindOfValueComesBackAsItWasWritten()
    {
        var ann = await Guest("ann");
        // Each value is one that a careless conversion would change: 2.0 must not become the
        // integer 2, the time has a tick below the millisecond, and the map with the key
        // "$timestamp" must not be taken for the wire form of a time.
        var fields = new Map
        {
            ["nothing"] = null,
            ["flag"] = true,
            ["integer"] = long.MaxValue,
            ["whole"] = 2.0,
            ["text"] = "it's \"ü\"\n\0😀",
            ["time"] = Clock.Now.AddTicks(1),
            ["list"] = new List<object?> { 1L, new Map { ["$timestamp"] = "only a key" } },
        };
        Assert.Null(await ann.Read("User", "ann"));

        await ann.Write(fields);

        Assert.Equal(fields, await ann.Read("User", "ann"));
    }

    [Fact]
    public async Task AWriteMergesDeeplyAndCarriesOutItsSentinels()
    {
        var ann = await Guest("ann");
        await ann.Write(Json("{'kept':1,'list':[1,2],'save':{'level':3,'coin':5,'hint':1}}"));

        // Maps merge key by key, so "coin" stays 5 though it is not sent, whereas a list is
        // replaced whole: [1,2] becomes [9] and not [9,2].
        await ann.Write(new() { ["list"] = new[] { 9 }, ["save"] = new Map { ["level"] = 4, ["hint"] = FieldSentinel.Delete } });

        Assert.Equal(Json("{'kept':1,'list':[9],'save':{'level':4,'coin':5}}"), await ann.Read("User", "ann"));
    }

    [Fact]
    public async Task ServerTimestampsRiseEvenWhenTheClockIsSetBackAcrossARestart()
    {
        var start = Clock.Now;
        async Task<object?> Stamp()
        {
            var ann = await Guest("ann");
            await ann.Write(new() { ["at"] = FieldSentinel.ServerTimestamp });
            return (await ann.Read("User", "ann"))!["at"];
        }

        Assert.Equal(start, await Stamp());
        // The clock stands still, so the second stamp is pushed 1 ms past the first. The third, at
        // 2 ms, shows that the last stamp outlives the restart and wins over a clock that is an
        // hour behind.
        Assert.Equal(start.AddMilliseconds(1), await Stamp());
        Clock.Now -= TimeSpan.FromHours(1);
        await Restart();
        Assert.Equal(start.AddMilliseconds(2), await Stamp());
    }

    [Fact]
    public async Task QueriesFilterOrderAndPage()
    {
        // The data sits on the edges of comparison. 9007199254740993 is 2^53 + 1, which a double
        // cannot hold, so "f" sorts before "d" only if the integer is compared exactly. In "e", n
        // is text, and "s.count" is one key with a dot and not a path.
        var stored = Json("""
            {'a':{'n':3,'name':'apple','s':{'count':2}}, 'b':{'n':-1.5,'name':'Zebra','s':{'count':9}},
             'c':{'n':3.0,'name':'😀','s':{'count':2}}, 'd':{'n':9007199254740993,'name':'Ａ'},
             'e':{'n':'3','s.count':1}, 'f':{'n':9007199254740992.0}, 'g':{}}
            """);
        foreach (var (uid, fields) in stored)
            await (await Guest(uid)).Write((Map)fields!);
        // The reader writes no document of its own, so it appears in no result.
        var reader = await Guest("reader");
        var fullestFirst = Users.Where("s.count", Less, 50).OrderBy("s.count", descending: true);

        (Query Query, string Ids)[] cases =
        [
            (Users.Limit(3), "a b c"),
            (Users.Limit(0), ""),
            (Users.Where("n", 3), "a c"),
            (Users.Where("n", NotEqual, 3), "b f d e"),
            (Users.Where("n", Greater, 3), "f d"),
            (Users.Where("n", GreaterOrEqual, 3), "a c f d"),
            (Users.Where("n", Less, 3), "b"),
            (Users.Where("n", LessOrEqual, 3).Where("n", Greater, -1), "a c"),
            (Users.Where("n", Less, "9"), "e"),
            (Users.OrderBy("name"), "b a c d"),
            (Users.Where("name", GreaterOrEqual, "app").Limit(2), "a c"),
            (Users.Where("n", 3).OrderBy("name", descending: true), "c a"),
            (fullestFirst, "b a c"),
            (fullestFirst.StartAfter(new("b", stored.Child("b"))), "a c"),
            (fullestFirst.StartAfter(new("a", stored.Child("a"))), "c"),
            (Users.StartAfter(new("e", [])), "f g"),
            (Users.Where("name') OR 1=1; DROP TABLE documents; --", "' OR ''='"), ""),
        ];
        // Numbers come before text, and a document without the field is left out: n not equal to 3
        // gives "b f d e", without "g". Text goes by UTF-16 units, so the emoji, which starts with
        // D83D, precedes the wide letter FF21. Equal keys fall back to the id.
        foreach (var (query, ids) in cases)
            Assert.Equal(ids, await reader.Ids(query));
    }

    [Fact]
    public async Task AListenerHearsTheStartAndEachChangeAndNothingAfterItStops()
    {
        var (ann, bob) = (await Guest("ann"), await Guest("bob"));
        using var feed = new Feed(ann, ann.Mailbox());
        Assert.Empty(await feed.Next());

        // Mail to bob is outside ann's mailbox. If her listener heard it, the next result would be
        // empty and Single would fail.
        await ann.Mail("bob");
        var id = await bob.Mail("ann");
        Assert.Equal(id, Assert.Single(await feed.Next()).Id);
        await ann.DeleteAsync("UserMail", id);
        Assert.Empty(await feed.Next());

        // The witness listens to the same mailbox. Once it has heard the last mail, the empty
        // queue of the stopped feed means that nothing came, and not that the test looked too
        // early.
        using var witness = new Feed(ann, ann.Mailbox());
        await witness.Next();
        feed.Dispose();
        await bob.Mail("ann");
        await witness.Next();
        Assert.Equal(0, feed.Waiting);
    }

    [Fact]
    public async Task AListenerOutlastsItsIdTokenButNotItsRights()
    {
        var (team, members) = await Team("ann", "bob");
        var (ann, bob) = (members[0], members[1]);
        Clock.Now += TimeSpan.FromHours(2);
        using var chat = new Feed(bob, PlayerActions.Chat(team));
        using var mail = new Feed(bob, bob.Mailbox());
        await Task.WhenAll(chat.Next(), mail.Next());

        await ann.CallAsync("kickGuildMember", Json("{'memberId':'bob'}"));
        await ann.Say(team);
        // Losing the guild ends the chat listener with Forbidden, while signing out ends the
        // mailbox listener with Unauthorized. In both cases a new document in the listened query
        // comes before the check.
        await Refused(Forbidden, chat.Next());

        await bob.SignOutAsync();
        await ann.Mail("bob");
        await Refused(Unauthorized, mail.Next());
    }

    public sealed class InProcess() : DocumentTests(Transport.InProcess);

    public sealed class OverHttp() : DocumentTests(Transport.Http);
}
