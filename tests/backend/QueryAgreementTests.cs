/*
 * Checks the document store's answers against a small model that works on a plain list in memory.
 * The theory writes forty random documents, may then bring the database into another state, and
 * puts 400 random queries to both sides, comparing the ids in sequence so that a wrong order fails
 * as well as a wrong set. Answer is the model's entry point: it filters with Matches, sorts with
 * CompareValues, then applies cursor and limit. A change to the store's query rules has to be made
 * in the model too, or the two disagree.
 */
namespace Marrowfen.Backend.Tests;

/// <summary>Random queries over documents of mixed kinds, each answered by the store and by a plain reading of the rules.</summary>
public sealed class QueryAgreementTests() : BackendTest(Transport.InProcess)
{
    private static readonly DateTimeOffset Day = new(2031, 3, 10, 0, 0, 0, TimeSpan.Zero);

    // Texts about as long as an index row holds of a key, and longer, among them some that share the part that it holds.
    private static readonly string[] Long =
        [new('x', 255), new('x', 256), new('x', 300), new string('x', 255) + "y", new string('x', 255) + "中"];

    /// <summary>
    /// 2L and 2.0 differ in type but compare equal, so a filter on either matches both. "B" before
    /// "a", and "é" after "b", tell ordinal order from a cultural one.
    /// </summary>
    private static readonly object?[] Values =
        [null, false, true, -1L, 0L, 2L, 2.0, 2.5, 10L, "", "B", "a", "ab", "b", "é", Day, Day.AddMilliseconds(1), .. Long];

    /// <summary>
    /// The state that the database is brought into after the documents are written and before the
    /// first query is asked.
    /// </summary>
    public enum Kept
    {
        /// <summary>
        /// The rows stay just as Set wrote them.
        /// </summary>
        Stored,

        /// <summary>The pairs filled anew, for a file that had none.</summary>
        Refilled,

        /// <summary>A file whose rows held long keys whole, opened again.</summary>
        Former,
    }

    // The mails' and the chat's pairs of fields lead some of the queries.
    [Theory]
    [InlineData("Things", "a", "m.c", Kept.Stored)]
    [InlineData("Things", "a", "m.c", Kept.Former)]
    [InlineData("UserMail", "uid", "m.c", Kept.Stored)]
    [InlineData("UserMail", "uid", "m.c", Kept.Former)]
    [InlineData("UserChat", "channel", "updatedAt", Kept.Stored)]
    [InlineData("UserChat", "channel", "updatedAt", Kept.Refilled)]
    [InlineData("UserChat", "channel", "updatedAt", Kept.Former)]
    public void TheStoreFiltersOrdersAndPagesAsTheRulesSay(string collection, string first, string second, Kept kept)
    {
        // The fixed seed gives the same documents and queries in each run, so a disagreement can
        // be reproduced.
        var random = new Random(5);
        string[] paths = [first, second];
        var documents = Enumerable.Range(0, 40)
            .Select(number => new Document($"d{number:D2}", RandomFields.Of(random, paths, Values)))
            .ToList();
        using var database = new Database(Options);
        database.CreateSchema();
        var store = new DocumentStore(database, new RequestClock(database, Clock));
        database.InTransaction(() => documents.ForEach(document => store.Set(collection, document.Id, document.Fields)));
        if (kept == Kept.Refilled)
        {
            database.InTransaction(() =>
            {
                database.Execute("DELETE FROM field_pairs");
                store.FillPairs();
            });
        }
        if (kept == Kept.Former)
        {
            // With no long key among the rows MakeFormer would have nothing to put back, and the
            // case would pass without testing it.
            Assert.NotEqual(0, database.Number("SELECT count(*) FROM long_keys"));
            database.InTransaction(() => MakeFormer(database));
            // This second call meets a file marked as version 2 that lacks the dropped tables; the
            // queries below run on what it makes of that file.
            database.CreateSchema();
        }

        for (var asked = 0; asked < 400; asked++)
        {
            var query = RandomQuery(random, collection, paths);
            // Answered first without cursor or limit, so that a cursor can be picked from
            // documents that the query does return. Such a document holds each field that the
            // query sorts by, which Compare needs to place it.
            var whole = Answer(documents, query);
            if (whole.Count > 0 && random.Next(3) == 0)
                query = query.StartAfter(whole[random.Next(whole.Count)]);
            // The limit runs from 0 to 5; at 0 both sides must answer with nothing.
            if (random.Next(2) == 0)
                query = query.Limit(random.Next(6));

            Assert.Equal(Ids(Answer(documents, query)), Ids(store.Find(query)));
        }
    }

    // Gives every row its key whole again, as the version before the long keys kept them.
    private static void MakeFormer(Database database)
    {
        // Only rows with a match in long_keys are touched; those with short keys already hold them
        // whole.
        database.Execute("UPDATE field_index SET value = l.value FROM long_keys l WHERE l.document = field_index.document AND l.path = field_index.path");
        foreach (var pair in FieldPair.All)
        {
            // Shared by both updates: ?1 is the pair's name and ?2 the path whose key is put back,
            // the filter's or the order's.
            const string Whole = "FROM long_keys l WHERE l.document = field_pairs.document AND field_pairs.pair = ?1 AND l.path = ?2";
            database.Execute($"UPDATE field_pairs SET filter = l.value {Whole}", pair.Name, pair.Filter);
            if (pair.Order is not null)
                database.Execute($"UPDATE field_pairs SET ord = l.value {Whole}", pair.Name, pair.Order);
        }
        // Dropped only now, as the updates above read the whole keys from it.
        database.Execute("DROP TABLE long_keys");
        database.Execute("DROP TABLE removed_devices");
        database.Execute("DROP TABLE removed_accounts");
        database.Execute("PRAGMA user_version = 2");
    }

    private static Query RandomQuery(Random random, string collection, string[] paths)
    {
        var query = new Query(collection);
        // Half of the queries of a collection with a pair of fields have the shape that the pair leads.
        if (FieldPair.All.FirstOrDefault(pair => pair.Collection == collection) is { } pair && random.Next(2) == 0)
        {
            query = query.Where(pair.Filter, random.GetItems(Values, 1)[0]);
            return pair.Order is null ? query : query.OrderBy(pair.Order, descending: random.Next(2) == 0);
        }
        // Up to two filters and two orders, which may name the same field twice or contradict each
        // other, so empty answers are among those compared.
        for (var count = random.Next(3); count > 0; count--)
            query = query.Where(random.GetItems(paths, 1)[0], (FilterOperator)random.Next(6), random.GetItems(Values, 1)[0]);
        for (var count = random.Next(3); count > 0; count--)
            query = query.OrderBy(random.GetItems(paths, 1)[0], descending: random.Next(2) == 0);
        return query;
    }

    private static string Ids(List<Document> documents) => string.Join(' ', documents.Select(document => document.Id));

    // What follows reads the rules as they are written, with no thought for speed.

    private static List<Document> Answer(List<Document> documents, Query query)
    {
        // Fields under a filter other than equality are sorted by too, ascending, after the orders
        // asked for. DistinctBy keeps the first of each field, so an explicit direction wins: a >
        // 2 ordered by a descending sorts by a descending alone, while m.c > 2 ordered by a sorts
        // by a, then m.c.
        var orders = query.Orders
            .Concat(query.Filters.Where(filter => filter.Operator != FilterOperator.Equal).Select(filter => new QueryOrder(filter.Field, false)))
            .DistinctBy(order => order.Field)
            .ToList();
        int Compare(Document x, Document y)
        {
            foreach (var order in orders)
            {
                // Reduced to -1, 0 or 1, so that negating it for a descending order cannot
                // overflow.
                var sign = Math.Sign(CompareValues(Find(x, order.Field), Find(y, order.Field)));
                if (sign != 0)
                    return order.Descending ? -sign : sign;
            }
            // Ties go by id, ascending even when the orders descend.
            return string.CompareOrdinal(x.Id, y.Id);
        }

        // A document that lacks a sorted field is left out, even where no filter names that field.
        // The cursor's own document is excluded by the strict comparison.
        var found = documents
            .Where(document => query.Filters.All(filter => Matches(document, filter)))
            .Where(document => orders.All(order => DocumentFields.TryFind(document.Fields, order.Field, out _)))
            .Order(Comparer<Document>.Create(Compare))
            .Where(document => query.Cursor is null || Compare(document, query.Cursor) > 0);
        // The limit comes last, so that it counts only documents after the cursor.
        return [.. found.Take(query.MaxCount ?? int.MaxValue)];
    }

    /// <summary>
    /// A document without the field matches no operator, NotEqual included.
    /// </summary>
    private static bool Matches(Document document, QueryFilter filter)
    {
        if (!DocumentFields.TryFind(document.Fields, filter.Field, out var value))
            return false;
        // Values of different kinds never compare as 0. For "a" against 2L the order is 1 but
        // sameKind is false, so NotEqual matches and Greater does not.
        var (sameKind, order) = (Kind(value) == Kind(filter.Value), CompareValues(value, filter.Value));
        return filter.Operator switch
        {
            FilterOperator.Equal => order == 0,
            FilterOperator.NotEqual => order != 0,
            FilterOperator.Greater => sameKind && order > 0,
            FilterOperator.GreaterOrEqual => sameKind && order >= 0,
            FilterOperator.Less => sameKind && order < 0,
            _ => sameKind && order <= 0,
        };
    }

    /// <summary>
    /// A missing field and a stored null look alike here, which does not matter to the sort, as
    /// Answer drops documents without the field first.
    /// </summary>
    private static object? Find(Document document, string path) => DocumentFields.TryFind(document.Fields, path, out var value) ? value : null;

    /// <summary>Kinds in their order; anything that is not a plain value sorts last, all alike.</summary>
    private static int Kind(object? value) => value switch
    {
        null => 0,
        bool => 1,
        long or double => 2,
        DateTimeOffset => 3,
        string => 4,
        _ => 5,
    };

    /// <summary>
    /// The kind decides first, so the later arms see two values of one kind. Two nulls, or two
    /// values of kind 5, reach the last arm and tie.
    /// </summary>
    private static int CompareValues(object? x, object? y) => (x, y) switch
    {
        _ when Kind(x) != Kind(y) => Kind(x).CompareTo(Kind(y)),
        (bool p, bool q) => p.CompareTo(q),
        (long or double, long or double) => Convert.ToDouble(x).CompareTo(Convert.ToDouble(y)),
        (DateTimeOffset p, DateTimeOffset q) => p.CompareTo(q),
        (string p, string q) => string.CompareOrdinal(p, q),
        _ => 0,
    };
}
