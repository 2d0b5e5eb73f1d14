namespace Marrowfen.Backend;

/// <summary>
/// A query as a statement over the field index. The text depends on the query's shape alone, and on which of its values are longer
/// than an index row holds of a key; all else is an argument.
/// </summary>
internal sealed class QuerySql
{
    private const int MaxClauses = 8;

    private readonly List<object?> arguments = [];
    private readonly List<string> paths;
    private readonly FieldPair? pair;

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
        pair = FieldPair.Leading(query.Collection, equalities, orders.FirstOrDefault()?.Field);
        Leader = pair is null ? query.Filters.FirstOrDefault(each => each.Operator == FilterOperator.Equal) : PassedOver(query, pair);

        List<string> conditions = [.. Joins(query), .. query.Filters.Select(Condition)];
        if (query.Cursor is { } cursor)
            conditions.Add(Behind(cursor, orders));
        var ordering = orders.SelectMany(order => Ordered(order.Field, order.Descending ? " DESC" : "")).Append("d.id").ToList();
        if (pair is { Order: null })
            ordering.Insert(0, "p.ord");

        // The key beside the stored text lets the store copy the text straight from the file (DocumentStore.Read).
        Text = $"SELECT d.id, d.fields, d.key FROM {Tables()} WHERE {string.Join(" AND ", conditions)} "
            + $"ORDER BY {string.Join(", ", ordering)} LIMIT {Argument(query.MaxCount ?? -1)}";
    }

    public string Text { get; }

    public object?[] Arguments => [.. arguments];

    /// <summary>
    /// The equality whose matches the query may read all of: sorting them, as no pair of fields leads it, or passing over them, as a
    /// pair's rows do for a filter of another field or a document to start after. Null when the query is led by a pair, or by its
    /// first ordering, whose rows come in its order and are read no further than its answer.
    /// </summary>
    public QueryFilter? Leader { get; }

    // A range of the pair's second field is a range of its rows, which are read from the first that it lets in.
    private static QueryFilter? PassedOver(Query query, FieldPair pair)
    {
        var leading = query.Filters.First(each => each.Operator == FilterOperator.Equal && each.Field == pair.Filter);
        var passes = query.Cursor is not null || query.Filters.Any(each => each != leading && each.Field != pair.Order);
        return passes ? leading : null;
    }

    // CROSS JOIN makes SQLite keep this order.
    private string Tables()
    {
        var tables = paths.Select((_, index) => $"field_index f{index}").Append("documents d");
        return string.Join(" CROSS JOIN ", pair is null ? tables : tables.Prepend("field_pairs p"));
    }

    private IEnumerable<string> Joins(Query query)
    {
        var first = paths.Count == 0 ? "d" : "f0";
        yield return $"{first}.collection = {Argument(query.Collection)}";
        if (pair is not null)
        {
            var filter = query.Filters.First(each => each.Operator == FilterOperator.Equal && each.Field == pair.Filter);
            var whole = () => Whole("p.filter", "p.document", Argument(pair.Filter));
            yield return $"p.pair = {Argument(pair.Name)} AND {Compared("p.filter", whole, "=", SortKey.Of(filter.Value))}";
            yield return $"{first}.document = p.document";
        }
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
        var (path, column, key) = (filter.Field, Column(filter.Field), SortKey.Of(filter.Value));
        return filter.Operator switch
        {
            FilterOperator.Equal => Compared(path, "=", key),
            FilterOperator.NotEqual => Compared(path, "<>", key),
            FilterOperator.Greater => $"{Compared(path, ">", key)} AND {column} < {Argument(SortKey.KindEnd(key))}",
            FilterOperator.GreaterOrEqual => $"{Compared(path, ">=", key)} AND {column} < {Argument(SortKey.KindEnd(key))}",
            FilterOperator.Less => $"{Compared(path, "<", key)} AND {column} >= {Argument(SortKey.KindStart(key))}",
            _ => $"{Compared(path, "<=", key)} AND {column} >= {Argument(SortKey.KindStart(key))}",
        };
    }

    private string Behind(Document cursor, List<QueryOrder> orders)
    {
        var condition = $"d.id > {Argument(cursor.Id)}";
        foreach (var order in Enumerable.Reverse(orders))
        {
            if (!DocumentFields.TryFind(cursor.Fields, order.Field, out var value))
                throw BackendException.Malformed("The document to start after lacks a field of the ordering.");
            var key = SortKey.Of(value);
            condition = $"({Compared(order.Field, order.Descending ? "<" : ">", key)} OR ({Compared(order.Field, "=", key)} AND {condition}))";
        }
        return condition;
    }

    // The pair's "ord" holds the same key as its field's own row, and comes in its order.
    private string Column(string path) => path == pair?.Order ? "p.ord" : $"f{paths.IndexOf(path)}.value";

    /// <summary>The whole of the key of a path, whose first part alone its row may hold (<see cref="SortKey.MostIndexed"/>).</summary>
    private string Whole(string path)
    {
        if (path == pair?.Order)
            return Whole("p.ord", "p.document", Argument(path));
        var row = $"f{paths.IndexOf(path)}";
        return Whole($"{row}.value", $"{row}.document", $"{row}.path");
    }

    /// <summary>The whole of the key in <paramref name="column"/>, from <c>long_keys</c> when the row holds only its first part.</summary>
    internal static string Whole(string column, string document, string path) =>
        $"coalesce((SELECT l.value FROM long_keys l WHERE l.document = {document} AND l.path = {path}), {column})";

    // The rows come in the order of what they hold, and those that hold the same first part of longer keys in the order of the wholes.
    private IEnumerable<string> Ordered(string path, string direction)
    {
        yield return Column(path) + direction;
        yield return $"CASE WHEN length({Column(path)}) = {SortKey.MostIndexed} THEN {Whole(path)} END{direction}";
    }

    private string Compared(string path, string op, byte[] key) => Compared(Column(path), () => Whole(path), op, key);

    /// <summary>
    /// Compares the whole of a row's key with <paramref name="key"/>: a key that a row may hold only the first part of is compared with
    /// that part, which the index can search for, and whole in the rows whose part is the same.
    /// </summary>
    private string Compared(string column, Func<string> whole, string op, byte[] key)
    {
        if (SortKey.IsShort(key))
            return $"{column} {op} {Argument(key)}";
        var part = Argument(SortKey.Indexed(key));
        return op switch
        {
            "=" => $"({column} = {part} AND {whole()} = {Argument(key)})",
            "<>" => $"({column} <> {part} OR {whole()} <> {Argument(key)})",
            _ => $"({column} {op[0]}= {part} AND ({column} {op[0]} {part} OR {whole()} {op} {Argument(key)}))",
        };
    }

    private string Argument(object value)
    {
        arguments.Add(value);
        return $"?{arguments.Count}";
    }
}
