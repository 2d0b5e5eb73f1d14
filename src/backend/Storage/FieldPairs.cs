namespace Marrowfen.Backend;

/// <summary>
/// The pairs of fields that the games' frequent queries filter by and order by: a mailbox in the order of its ids, a team's chat
/// newest first. A query that filters by the first field's equality and orders first by the second is led by the pair's rows
/// (<c>field_pairs</c>), which are in that order, and so reads no more of a player's pile than it answers with.
/// </summary>
/// <param name="Order">Null for the document's id, by which every query orders last.</param>
internal sealed record FieldPair(string Collection, string Filter, string? Order)
{
    public static readonly IReadOnlyList<FieldPair> All =
    [
        new(Collections.Mail, "uid", null),
        new(Collections.Chat, "channel", "updatedAt"),
    ];

    public string Name => $"{Collection} {Filter} {Order}";

    /// <summary>The pair that can lead the query, if one can: it filters by one of the query's equalities and orders as it does.</summary>
    public static FieldPair? Leading(string collection, IEnumerable<string> equalities, string? firstOrder) =>
        All.FirstOrDefault(pair => pair.Collection == collection && pair.Order == firstOrder && equalities.Contains(pair.Filter));

    /// <summary>The rows of a document of <paramref name="collection"/> that has both fields of a pair, as the index holds the keys.</summary>
    public static IEnumerable<(string Name, byte[] Filter, object Ord)> RowsOf(
        string collection, string id, Dictionary<string, byte[]> keys)
    {
        foreach (var pair in All.Where(pair => pair.Collection == collection))
        {
            if (!keys.TryGetValue(pair.Filter, out var filter))
                continue;
            if (pair.Order is null)
                yield return (pair.Name, SortKey.Indexed(filter), id);
            else if (keys.TryGetValue(pair.Order, out var order))
                yield return (pair.Name, SortKey.Indexed(filter), SortKey.Indexed(order));
        }
    }
}
