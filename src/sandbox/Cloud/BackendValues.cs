/*
 * Converts field values, documents and queries between the game's types and the backend's. Both
 * directions walk nested maps and lists and rebuild them, so the results share no such container
 * with the input, while values that need no translation pass through as they are. Times change
 * type: a Timestamp here is a DateTimeOffset there.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace Marrowfen.Sandbox;

/// <summary>Translates values and queries between the platform's terms and the backend's.</summary>
internal static class BackendValues
{
    public static Map ToBackend(IEnumerable<KeyValuePair<string, object?>> map) => map.ToDictionary(e => e.Key, e => ToBackend(e.Value));

    /// <summary>
    /// The cursor takes the last snapshot's id and its translated fields, so its values have the
    /// same types as the filter values. Without StartAfter it is null.
    /// </summary>
    public static Backend.Query ToBackend(DocumentQuery query) => new(query.Collection)
    {
        Filters = query.Filters.ConvertAll(filter =>
            new Backend.QueryFilter(filter.Field, ToBackend(filter.Comparison), ToBackend(filter.Value))),
        Orders = query.Orders.ConvertAll(order => new Backend.QueryOrder(order.Field, order.Descending)),
        MaxCount = query.Limit,
        Cursor = query.StartAfter is { } last ? new Backend.Document(last.Id, ToBackend(last.ToDictionary())) : null,
    };

    /// <summary>
    /// Reverses the private ToBackend for times, maps and lists. Parts of a millisecond are lost: a
    /// time 1500.7 ms after the Unix epoch becomes 1500.
    /// </summary>
    public static object? FromBackend(object? value) => value switch
    {
        DateTimeOffset time => new Timestamp(time.ToUnixTimeMilliseconds()),
        Map map => map.ToDictionary(entry => entry.Key, entry => FromBackend(entry.Value)),
        List<object?> items => items.ConvertAll(FromBackend),
        _ => value,
    };

    /// <summary>
    /// The cast holds because FromBackend rebuilds a Map as a Map.
    /// </summary>
    public static DocumentSnapshot Snapshot(string collection, Backend.Document document) =>
        new(new DocumentReference(collection, document.Id), (Map)FromBackend(document.Fields)!);

    public static DocumentSnapshot[] Snapshots(string collection, List<Backend.Document> documents) =>
        [.. documents.Select(document => Snapshot(collection, document))];

    /// <summary>
    /// A Map goes to the public overload, which calls this one for each value, so nesting of any
    /// depth is covered. Only these exact container types are walked: a list typed to hold strings
    /// passes through whole.
    /// </summary>
    private static object? ToBackend(object? value) => value switch
    {
        Timestamp time => DateTimeOffset.FromUnixTimeMilliseconds(time.UnixMilliseconds),
        FieldSentinel.ServerTimestamp => Backend.FieldSentinel.ServerTimestamp,
        FieldSentinel.Delete => Backend.FieldSentinel.Delete,
        Map map => ToBackend(map),
        List<object?> items => items.ConvertAll(ToBackend),
        _ => value,
    };

    private static Backend.FilterOperator ToBackend(QueryComparison comparison) => comparison switch
    {
        QueryComparison.Equal => Backend.FilterOperator.Equal,
        QueryComparison.NotEqual => Backend.FilterOperator.NotEqual,
        QueryComparison.Greater => Backend.FilterOperator.Greater,
        QueryComparison.GreaterOrEqual => Backend.FilterOperator.GreaterOrEqual,
        QueryComparison.Less => Backend.FilterOperator.Less,
        QueryComparison.LessOrEqual => Backend.FilterOperator.LessOrEqual,
        _ => throw new ArgumentOutOfRangeException(nameof(comparison)),
    };
}
