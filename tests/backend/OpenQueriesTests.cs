namespace Marrowfen.Backend.Tests;

/// <summary>The open queries that a write's changes are tested against, found by what they watch.</summary>
public sealed class OpenQueriesTests
{
    private static readonly string[] Collections = ["UserMail", "User", "Guild/g1/Members"];
    private static readonly string[] Paths = ["uid", "level", "m.c"];
    private static readonly object?[] Values = [null, false, true, 2L, 2.0, 2.5, "", "a", "b", new List<object?> { 1L }, new Map()];

    /// <summary>
    /// Random queries open and close between random writes; each write's listeners, found through the index, are those that
    /// testing every open query finds, in the order in which they were opened. Their equalities come in any order, several on one
    /// field, and each is filed under any one of them that a caller's right may rest on, or under none.
    /// </summary>
    [Fact]
    public void AWriteFindsTheListenersThatTestingEveryOneWouldFindInTheirOrder()
    {
        var random = new Random(7);
        var (index, open) = (new OpenQueries(), new List<LiveQuery>());
        for (var step = 0; step < 3000; step++)
        {
            if (open.Count > 0 && random.Next(3) == 0)
            {
                var closed = open[random.Next(open.Count)];
                Assert.True(index.Remove(closed));
                Assert.False(index.Remove(closed));
                open.Remove(closed);
            }
            else if (random.Next(2) == 0)
            {
                var live = Listener(RandomQuery(random), $"s{random.Next(5)}", $"u{random.Next(5)}", $"198.51.100.{random.Next(5)}");
                var equalities = live.Query.Filters.Where(each => each.Operator == FilterOperator.Equal).ToList();
                index.Add(live, equalities.Count > 0 && random.Next(2) == 0 ? random.GetItems([.. equalities], 1)[0] : null);
                open.Add(live);
            }

            var changes = Enumerable.Range(0, random.Next(1, 4))
                .Select(_ => (random.GetItems(Collections, 1)[0], RandomFields.Of(random, Paths, Values)))
                .ToList();
            var everyOne = open.Where(live => changes.Any(change => live.MayInclude(change.Item1, change.Item2)));
            Assert.Equal(everyOne, index.Touched(changes));
        }

        foreach (var (count, of) in new (Func<string, int>, Func<LiveQuery, string>)[]
        {
            (index.OfSession, live => live.Caller.Session),
            (index.OfAccount, live => live.Caller.Uid),
            (index.OfAddress, live => live.Address),
        })
        {
            foreach (var group in open.GroupBy(of))
                Assert.Equal(group.Count(), count(group.Key));
        }
    }

    /// <summary>
    /// Mailbox listeners from many addresses, as an attack holds them: a write that none of them watches tests none, and a mail
    /// tests its own mailbox's listeners and the collection's listeners with no equality, and no others.
    /// </summary>
    [Fact]
    public void AWriteTestsOnlyTheListenersThatWatchWhatItChanges()
    {
        var index = new OpenQueries();
        for (var each = 0; each < 12_800; each++)
        {
            var mailbox = new Query("UserMail").Where("uid", $"p{each}").Where("read", false);
            index.Add(Listener(mailbox, $"s{each}", $"p{each}", $"10.0.{each / 64}.1"), mailbox.Filters[0]);
        }
        var everyMail = Listener(new Query("UserMail").Where("sentAt", FilterOperator.Greater, 0L), "s", "u", "203.0.113.1");
        index.Add(everyMail, null);

        var cases = new (string Collection, Map Fields, int Tested, int Touched)[]
        {
            ("User", new() { ["uid"] = "p1", ["level"] = 3L }, 0, 0),
            ("UserMail", new() { ["uid"] = "stranger", ["read"] = false, ["sentAt"] = 1L }, 1, 1),
            ("UserMail", new() { ["uid"] = "p12", ["read"] = false, ["sentAt"] = 1L }, 2, 2),
            ("UserMail", new() { ["uid"] = "p12", ["read"] = true }, 2, 1),
        };
        foreach (var (collection, fields, tested, touched) in cases)
        {
            var before = index.Tested;
            Assert.Equal(touched, index.Touched([(collection, fields)]).Count);
            Assert.Equal(tested, index.Tested - before);
        }
    }

    /// <summary>
    /// The caller chooses the order of the filters, and may add any equality that every document they care for lacks: listeners
    /// that put a victim's uid or a popular value first, and a value of their own after it, as many as the limits allow. A write
    /// that holds the victim's value tests only those that it may concern.
    /// </summary>
    [Theory]
    [MemberData(nameof(Crowds))]
    public void ListenersThatPutACommonValueFirstAreNotFoundByIt(
        string collection, Func<int, Query> query, bool ownerIsLast, Map write, int tested, int touched)
    {
        var index = new OpenQueries();
        for (var each = 0; each < 12_800; each++)
        {
            var listener = query(each);
            index.Add(Listener(listener, $"s{each}", $"p{each}", $"10.0.{each / 64}.1"), ownerIsLast ? listener.Filters[^1] : null);
        }

        Assert.Equal(touched, index.Touched([(collection, write)]).Count);
        Assert.Equal(tested, index.Tested);
    }

    public static TheoryData<string, Func<int, Query>, bool, Map, int, int> Crowds => new()
    {
        // Another player's mailbox, as the access check lets through while the caller's own uid is among the equalities.
        {
            "UserMail", each => new Query("UserMail").Where("uid", "victim").Where("uid", $"p{each}"), true,
            new() { ["uid"] = "victim", ["sender"] = "bob" }, 0, 0
        },
        {
            "UserMail", each => new Query("UserMail").Where("sender", "bob").Where("uid", $"p{each}"), true,
            new() { ["uid"] = "victim", ["sender"] = "bob" }, 0, 0
        },
        {
            "UserMail", each => new Query("UserMail").Where("sender", "bob").Where("uid", $"p{each}"), true,
            new() { ["uid"] = "p7", ["sender"] = "bob" }, 1, 1
        },

        // A collection that every player reads: only the first, which found nothing shared yet, is filed under the common value.
        {
            "User", each => new Query("User").Where("guildId", "g1").Where("uid", $"p{each}"), false,
            new() { ["uid"] = "stranger", ["guildId"] = "g1" }, 1, 0
        },
        {
            "User", each => new Query("User").Where("guildId", "g1").Where("uid", $"p{each}"), false,
            new() { ["uid"] = "p7", ["guildId"] = "g1" }, 2, 1
        },
    };

    private static LiveQuery Listener(Query query, string session, string uid, string address) =>
        new(new Caller(uid, session), address, query, onResult: _ => { });

    private static Query RandomQuery(Random random)
    {
        var query = new Query(random.GetItems(Collections, 1)[0]);
        for (var count = random.Next(6); count > 0; count--)
        {
            var comparison = random.Next(3) == 0 ? (FilterOperator)random.Next(6) : FilterOperator.Equal;
            query = query.Where(random.GetItems(Paths, 1)[0], comparison, random.GetItems(Values, 1)[0]);
        }
        return query;
    }
}
