using System.Collections.Immutable;

namespace Marrowfen.Platform;

/// <summary>A question to one collection. Fields are dotted paths; a document that lacks a field asked about is left out.</summary>
public sealed record DocumentQuery(string Collection)
{
    public ImmutableList<QueryFilter> Filters { get; private init; } = [];

    public ImmutableList<QueryOrder> Orders { get; private init; } = [];

    public int? Limit { get; init; }

    public DocumentSnapshot? StartAfter { get; init; }

    public DocumentQuery Where(string field, QueryComparison comparison, object? value) =>
        this with { Filters = Filters.Add(new QueryFilter(field, comparison, value)) };

    public DocumentQuery OrderBy(string field, bool descending) => this with { Orders = Orders.Add(new QueryOrder(field, descending)) };
}

/// <summary>One condition of a query.</summary>
public sealed record QueryFilter(string Field, QueryComparison Comparison, object? Value);

/// <summary>One ordering of a query.</summary>
public sealed record QueryOrder(string Field, bool Descending);

/// <summary>How a field is compared with a value.</summary>
public enum QueryComparison
{
    Equal,
    NotEqual,
    Greater,
    GreaterOrEqual,
    Less,
    LessOrEqual,
}
