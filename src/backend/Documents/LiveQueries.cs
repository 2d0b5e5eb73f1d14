using System.Net;

namespace Marrowfen.Backend;

/// <summary>
/// The open queries. The caller's rights are checked anew for every result, so a player who loses them hears no more. Sessions and
/// guest accounts cost nothing to make, so the open queries are counted by account and by address as well.
/// </summary>
/// <remarks>
/// Queries are opened beside the writer, and the writer announces its changes in its turn, so the open ones are kept under a lock
/// of their own, which neither holds while a result is made.
/// </remarks>
internal sealed class LiveQueries(DocumentAccess access, Tokens tokens, BackendOptions options)
{
    /// <summary>
    /// A result is made again after every change that may touch it. The game's largest, a team's last 50 messages, stays under this
    /// even when every message is as long as a message may be.
    /// </summary>
    public const int MaxResultLength = 1024 * 1024;

    private const int MaxPerSession = 32;
    private const int MaxPerAccount = 32;

    private readonly Lock gate = new();
    private readonly OpenQueries open = new();
    private long announced;

    /// <summary>How many writes have announced their changes; a result made beside the writer is as new as the count before it.</summary>
    public long Announced
    {
        get
        {
            lock (gate)
                return announced;
        }
    }

    /// <summary>How many times an open query was tested against a change (<see cref="OpenQueries.Tested"/>).</summary>
    public long Tested
    {
        get
        {
            lock (gate)
                return open.Tested;
        }
    }

    /// <summary>Opens it in the writer's turn, and answers its first result, which a listener that is told has been told already.</summary>
    public string Open(LiveQuery live)
    {
        var (first, owner) = First(live);
        lock (gate)
            Add(live, first, owner);
        return first;
    }

    /// <summary>
    /// Opens it with a first result, made by <see cref="First"/> beside the writer once <paramref name="announcedBefore"/> writes
    /// were announced. A feed whose result a later write may have changed makes it again; a listener, who must be told each result
    /// in order, is not opened.
    /// </summary>
    public bool TryOpen(LiveQuery live, (string Result, QueryFilter? Owner) first, long announcedBefore)
    {
        lock (gate)
        {
            if (announced != announcedBefore)
            {
                if (live.IsTold)
                    return false;
                live.MarkChanged();
            }
            Add(live, first.Result, first.Owner);
            return true;
        }
    }

    public void Close(LiveQuery live)
    {
        lock (gate)
            open.Remove(live);
    }

    public void Announce(List<(string Collection, Map Fields)> changes)
    {
        if (changes.Count == 0)
            return;
        List<LiveQuery> touched;
        lock (gate)
        {
            announced++;
            touched = open.Touched(changes);
        }
        foreach (var live in touched)
        {
            if (live.IsTold)
                Tell(live);
            else
                live.MarkChanged();
        }
    }

    /// <summary>The result as the caller may have it now; refused when the caller may no longer read it.</summary>
    public string Run(LiveQuery live) => First(live).Result;

    /// <summary>
    /// Its result, and the equality on which the caller's right to it rests (<see cref="DocumentAccess.RequireMayFind"/>), by which
    /// it is found once open.
    /// </summary>
    public (string Result, QueryFilter? Owner) First(LiveQuery live)
    {
        var owner = RequireMayRead(live);
        return (Make(live.Query), owner);
    }

    /// <summary>Refuses a caller who may no longer read the query's results; answers what <see cref="First"/> does.</summary>
    public QueryFilter? RequireMayRead(LiveQuery live)
    {
        tokens.RequireOpenSession(live.Caller);
        return access.RequireMayFind(live.Caller.Uid, live.Query);
    }

    /// <summary>The result for anyone who passed <see cref="RequireMayRead"/>: it depends on the query alone.</summary>
    public string Make(Query query) => access.FindCheckedJson(query, MaxResultLength);

    private void Add(LiveQuery live, string first, QueryFilter? owner)
    {
        if (open.OfSession(live.Caller.Session) >= MaxPerSession)
            throw TooMany("The session has too many live queries.");
        if (open.OfAccount(live.Caller.Uid) >= MaxPerAccount)
            throw TooMany("The account has too many live queries.");
        if (open.OfAddress(live.Address) >= options.MaxLiveQueriesPerAddress)
            throw TooMany("Too many live queries are open from this address.");
        live.Deliver(first);
        open.Add(live, owner);
    }

    private void Tell(LiveQuery live)
    {
        try
        {
            live.Deliver(Run(live));
        }
        catch (BackendException refusal)
        {
            Close(live);
            Contained(() => live.Refuse(refusal));
        }
        catch (Exception fault)
        {
            options.OnFault?.Invoke(fault);
        }
    }

    // The write is committed: one listener's fault must not fail it, nor keep it from the others.
    private void Contained(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception fault)
        {
            options.OnFault?.Invoke(fault);
        }
    }

    private static BackendException TooMany(string why) => new(HttpStatusCode.TooManyRequests, why);
}
