using System.Collections.Immutable;

namespace Marrowfen.Backend;

/// <summary>How a filter compares a field with its value.</summary>
public enum FilterOperator
{
    Equal,
    NotEqual,
    Greater,
    GreaterOrEqual,
    Less,
    LessOrEqual,
}

/// <summary>A condition on the field at a dotted path.</summary>
public sealed record QueryFilter(string Field, FilterOperator Operator, object? Value);

/// <summary>An ordering by the field at a dotted path.</summary>
public sealed record QueryOrder(string Field, bool Descending);

/// <summary>Which documents of a collection are wanted, and in what order. Every step answers a new query.</summary>
/// <param name="Collection">A name, or "Collection/documentId/SubCollection".</param>
public sealed record Query(string Collection)
{
    public ImmutableList<QueryFilter> Filters { get; init; } = [];

    public ImmutableList<QueryOrder> Orders { get; init; } = [];

    public int? MaxCount { get; init; }

    /// <summary>The result begins behind this document, as it was when the caller read it.</summary>
    public Document? Cursor { get; init; }

    public Query Where(string field, object? value) => Where(field, FilterOperator.Equal, value);

    public Query Where(string field, FilterOperator comparison, object? value) =>
        this with { Filters = Filters.Add(new(field, comparison, value)) };

    public Query OrderBy(string field, bool descending = false) => this with { Orders = Orders.Add(new(field, descending)) };

    public Query Limit(int count) => this with { MaxCount = count };

    public Query StartAfter(Document document) => this with { Cursor = document };

    internal Map ToMap() => new()
    {
        ["collection"] = Collection,
        ["where"] = Filters.Select(each => new Map { ["field"] = each.Field, ["is"] = each.Operator.ToString(), ["value"] = each.Value }),
        ["orderBy"] = Orders.Select(each => new Map { ["field"] = each.Field, ["descending"] = each.Descending }),
        ["limit"] = MaxCount,
        ["startAfter"] = Cursor?.ToMap(),
    };

    internal static Query From(Map map) => new(map.Text("collection"))
    {
        Filters = [.. map.Items<Map>("where").Select(ReadFilter)],
        Orders = [.. map.Items<Map>("orderBy").Select(each => new QueryOrder(each.Text("field"), each.Flag("descending")))],
        MaxCount = map.OptionalInteger("limit") is { } limit ? int.CreateSaturating(limit) : null,
        Cursor = map.Optional<Map>("startAfter") is { } cursor ? Document.From(cursor) : null,
    };

    private static QueryFilter ReadFilter(Map filter) =>
        Enum.TryParse<FilterOperator>(filter.Text("is"), out var comparison) && Enum.IsDefined(comparison)
            ? new(filter.Text("field"), comparison, filter.GetValueOrDefault("value"))
            : throw BackendException.Malformed("There is no such comparison.");
}
