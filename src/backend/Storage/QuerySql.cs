namespace Marrowfen.Backend;

/// <summary>A query as a statement over the field index. The text depends on the query's shape alone; all else is an argument.</summary>
internal sealed class QuerySql
{
    private const int MaxClauses = 8;

    private readonly List<object?> arguments = [];
    private readonly List<string> paths;

    public QuerySql(Query query)
    {
        if (query.Filters.Count + query.Orders.Count > MaxClauses || query.MaxCount < 0)
            throw BackendException.Malformed("The query has too many clauses, or a negative limit.");

        var orders = query.Orders
            .Concat(query.Filters.Where(each => each.Operator != FilterOperator.Equal).Select(each => new QueryOrder(each.Field, false)))
            .DistinctBy(order => order.Field)
            .ToList();

        // The first path leads the search, and an equality narrows it most.
        var equalities = query.Filters.Where(each => each.Operator == FilterOperator.Equal).Select(each => each.Field);
        paths = [.. equalities.Union(orders.Select(order => order.Field))];

        List<string> conditions = [.. Joins(query.Collection), .. query.Filters.Select(Condition)];
        if (query.Cursor is { } cursor)
            conditions.Add(Behind(cursor, orders));
        var ordering = orders.Select(order => Column(order.Field) + (order.Descending ? " DESC" : "")).Append("d.id");

        Text = $"SELECT d.id, d.fields FROM {Tables()} WHERE {string.Join(" AND ", conditions)} "
            + $"ORDER BY {string.Join(", ", ordering)} LIMIT {Argument(query.MaxCount ?? -1)}";
    }

    public string Text { get; }

    public object?[] Arguments => [.. arguments];

    // CROSS JOIN makes SQLite keep this order.
    private string Tables() => string.Join(" CROSS JOIN ", paths.Select((_, index) => $"field_index f{index}").Append("documents d"));

    private IEnumerable<string> Joins(string collection)
    {
        yield return paths.Count == 0 ? $"d.collection = {Argument(collection)}" : $"f0.collection = {Argument(collection)}";
        for (var index = 0; index < paths.Count; index++)
        {
            yield return $"f{index}.path = {Argument(paths[index])}";
            yield return index == 0 ? "d.key = f0.document" : $"f{index}.document = f0.document";
        }
    }

    private string Condition(QueryFilter filter)
    {
        if (!SortKey.IsComparable(filter.Value))
            throw BackendException.Malformed("A filter takes null, a bool, a number, a timestamp or a text.");

        // A range stays within its kind: no text is greater than 5.
        var (column, key) = (Column(filter.Field), SortKey.Of(filter.Value));
        return filter.Operator switch
        {
            FilterOperator.Equal => $"{column} = {Argument(key)}",
            FilterOperator.NotEqual => $"{column} <> {Argument(key)}",
            FilterOperator.Greater => $"{column} > {Argument(key)} AND {column} < {Argument(SortKey.KindEnd(key))}",
            FilterOperator.GreaterOrEqual => $"{column} >= {Argument(key)} AND {column} < {Argument(SortKey.KindEnd(key))}",
            FilterOperator.Less => $"{column} < {Argument(key)} AND {column} >= {Argument(SortKey.KindStart(key))}",
            _ => $"{column} <= {Argument(key)} AND {column} >= {Argument(SortKey.KindStart(key))}",
        };
    }

    private string Behind(Document cursor, List<QueryOrder> orders)
    {
        var condition = $"d.id > {Argument(cursor.Id)}";
        foreach (var order in Enumerable.Reverse(orders))
        {
            if (!DocumentFields.TryFind(cursor.Fields, order.Field, out var value))
                throw BackendException.Malformed("The document to start after lacks a field of the ordering.");
            var (column, key) = (Column(order.Field), Argument(SortKey.Of(value)));
            condition = $"({column} {(order.Descending ? '<' : '>')} {key} OR ({column} = {key} AND {condition}))";
        }
        return condition;
    }

    private string Column(string path) => $"f{paths.IndexOf(path)}.value";

    private string Argument(object value)
    {
        arguments.Add(value);
        return $"?{arguments.Count}";
    }
}
