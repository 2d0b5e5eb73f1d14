namespace Marrowfen.Backend.Tests;

public sealed class QueryPlanTests() : BackendTest(Transport.InProcess)
{
    [Fact]
    public void ChatAndMailQueriesStartFromTheirEqualityAndScanNothing()
    {
        using var database = new Database(Options);
        Query[] queries =
        [
            PlayerActions.Chat("team"),
            PlayerActions.Chat("team").Where("updatedAt", FilterOperator.Greater, Clock.Now),
            new Query("UserMail").Where("uid", "ann").Limit(10),
        ];
        foreach (var sql in queries.Select(query => new QuerySql(query)))
        {
            var plan = database.Rows($"EXPLAIN QUERY PLAN {sql.Text}", step => step.GetString(3), sql.Arguments);

            Assert.Contains("fields_by_value (collection=? AND path=? AND value=?)", plan[0]);
            Assert.All(plan.Skip(1), step => Assert.Matches("PRIMARY KEY|ORDER BY", step));
        }
    }
}
