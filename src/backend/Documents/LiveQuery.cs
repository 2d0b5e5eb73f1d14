namespace Marrowfen.Backend;

/// <summary>
/// An open query. A listener that runs in the process is told of each change inside the commit; one that a server follows is
/// only marked as changed, and its feed asks for the new result when its reader has taken the last one.
/// </summary>
internal sealed class LiveQuery
{
    private readonly List<(string Field, byte[] Key)> equalities;
    private readonly SemaphoreSlim changed = new(0, 1);
    private readonly Action<string>? onResult;
    private readonly Action<BackendException>? onRefused;
    private string? lastResult;

    public LiveQuery(Caller caller, string address, Query query, Action<string>? onResult = null, Action<BackendException>? onRefused = null)
    {
        (Caller, Address, Query, this.onResult, this.onRefused) = (caller, CallerNetwork.Of(address), query, onResult, onRefused);
        Key = ValueJson.Write(query.ToMap());
        equalities = [.. query.Filters.Where(each => each.Operator == FilterOperator.Equal).Select(each => (each.Field, SortKey.Of(each.Value)))];
    }

    public Caller Caller { get; }

    /// <summary>Where it was opened from, as the server saw it: the <see cref="CallerNetwork"/>.</summary>
    public string Address { get; }

    public Query Query { get; }

    /// <summary>The same text for the same query, whoever asks: their results are the same once each has the right to read them.</summary>
    public string Key { get; }

    public bool IsTold => onResult is not null;

    /// <summary>What its result holds of the budget until it is written out; kept by the <see cref="LiveQueryReader"/>.</summary>
    public long HeldBytes { get; set; }

    /// <summary>What its last result took, and so what its next is likely to take; kept by the <see cref="LiveQueryReader"/>.</summary>
    public long ResultBytes { get; set; }

    /// <summary>Its feed is over; the reader makes it no result.</summary>
    public bool IsClosed { get; set; }

    /// <summary>The fields and values of its equalities, in the order the caller gave them; any one of them may find it.</summary>
    public IReadOnlyList<(string Field, byte[] Key)> Equalities => equalities;

    /// <summary>A quick test on the equalities alone, which spares most queries a new run.</summary>
    public bool MayInclude(string collection, Map fields) =>
        collection == Query.Collection
        && equalities.All(filter => DocumentFields.TryFind(fields, filter.Field, out var value) && SortKey.Of(value).SequenceEqual(filter.Key));

    public void Deliver(string result)
    {
        if (result != lastResult)
            onResult?.Invoke(lastResult = result);
    }

    public void Refuse(BackendException refusal) => onRefused?.Invoke(refusal);

    /// <summary>Marks it as changed, for a feed to make its result anew.</summary>
    public void MarkChanged()
    {
        if (changed.CurrentCount == 0)
            changed.Release();
    }

    /// <summary>Waits until it was changed since the last wait ended.</summary>
    public Task WaitForChange(CancellationToken stop) => changed.WaitAsync(stop);
}
