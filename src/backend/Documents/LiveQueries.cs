using System.Net;

namespace Marrowfen.Backend;

/// <summary>An open query and where its results go.</summary>
internal sealed class LiveQuery(Caller caller, Query query, Action<string> onResult, Action<BackendException> onRefused)
{
    private string? lastResult;

    public Caller Caller => caller;

    public Query Query => query;

    /// <summary>A quick test on the equalities alone, which spares most queries a new run.</summary>
    public bool MayInclude(string collection, Map fields) =>
        collection == query.Collection
        && query.Filters.All(filter => filter.Operator != FilterOperator.Equal
            || DocumentFields.TryFind(fields, filter.Field, out var value) && SortKey.Of(value).SequenceEqual(SortKey.Of(filter.Value)));

    public void Deliver(string result)
    {
        if (result != lastResult)
            onResult(lastResult = result);
    }

    public void Refuse(BackendException refusal) => onRefused(refusal);
}

/// <summary>The open queries. The caller's rights are checked anew for every result, so a player who loses them hears no more.</summary>
internal sealed class LiveQueries(DocumentAccess access, Tokens tokens, BackendOptions options)
{
    private const int MaxPerSession = 32;

    private readonly HashSet<LiveQuery> open = [];

    public void Open(LiveQuery live)
    {
        if (open.Count(each => each.Caller.Session == live.Caller.Session) >= MaxPerSession)
            throw new BackendException(HttpStatusCode.TooManyRequests, "The session has too many live queries.");
        open.Add(live);
        Refresh(live);
    }

    public void Close(LiveQuery live) => open.Remove(live);

    public void Announce(List<(string Collection, Map Fields)> changes)
    {
        if (changes.Count == 0)
            return;
        foreach (var live in open.Where(each => changes.Any(change => each.MayInclude(change.Collection, change.Fields))).ToList())
        {
            try
            {
                Refresh(live);
            }
            catch (Exception fault)
            {
                // The write is committed: one listener's fault must not fail it, nor keep it from the others.
                options.OnFault?.Invoke(fault);
            }
        }
    }

    private void Refresh(LiveQuery live)
    {
        if (!open.Contains(live))
            return;
        try
        {
            tokens.RequireOpenSession(live.Caller);
            live.Deliver(ValueJson.Write(access.Find(live.Caller.Uid, live.Query)));
        }
        catch (BackendException refusal)
        {
            Close(live);
            live.Refuse(refusal);
        }
    }
}
