/*
 * Asks SQLite how it would run the store's SQL and checks the steps' text for the index used and
 * for sorting. EXPLAIN QUERY PLAN does not run the statement, so neither test writes documents.
 * Renaming an index or its columns breaks the expected strings.
 */
namespace Marrowfen.Backend.Tests;

public sealed class QueryPlanTests() : BackendTest(Transport.InProcess)
{
    [Fact]
    public void TheGamesChatAndMailQueriesReadTheirRowsInOrderAndSortOnlyTies()
    {
        using var database = new Database(Options);
        (Query Query, string Start)[] queries =
        [
            (PlayerActions.Chat("team"), "pairs_in_order (pair=? AND filter=?)"),
            (PlayerActions.Chat("team").Where("updatedAt", FilterOperator.Greater, Clock.Now),
                "pairs_in_order (pair=? AND filter=? AND ord>? AND ord<?)"),
            (new Query("UserMail").Where("uid", "ann").Limit(10), "pairs_in_order (pair=? AND filter=?)"),
            (new Query("User").Where("guild", "team"), "fields_by_value (collection=? AND path=? AND value=?)"),
        ];
        foreach (var (query, start) in queries)
        {
            var sql = new QuerySql(query);
            // Column 3 of each plan row is the step's readable text.
            var plan = database.Rows($"EXPLAIN QUERY PLAN {sql.Text}", step => step.GetString(3), sql.Arguments);

            Assert.Contains(start, plan[0]);
            Assert.All(plan.Skip(1), step => Assert.Matches(@"PRIMARY KEY|document=\?|ORDER BY|CORRELATED SCALAR SUBQUERY", step));
            // Contains compares whole steps here, so a sort of only the last ORDER BY terms, which
            // the pattern above lets through, does not count as a full sort.
            Assert.Equal(query.Collection == "User", plan.Contains("USE TEMP B-TREE FOR ORDER BY"));
        }
    }

    /// <summary>A crowd of documents due at the same time is read a few at a time, as the cleanup removes them, and never sorted.</summary>
    [Fact]
    public void TheCleanupReadsWhatHasExpiredInTheIndexsOrderWithNoSort()
    {
        using var database = new Database(Options);
        var now = SortKey.Of(Clock.Now);

        var plan = database.Rows(
            $"EXPLAIN QUERY PLAN {DocumentStore.ExpiredText}", step => step.GetString(3), "User", "ttl", now, SortKey.KindStart(now), 2);

        Assert.Contains("fields_by_value (collection=? AND path=? AND value>? AND value<?)", plan[0]);
        // Stricter than the test above: a temporary B-tree is refused even for ties.
        Assert.DoesNotContain(plan, step => step.Contains("TEMP B-TREE", StringComparison.Ordinal));
    }
}
