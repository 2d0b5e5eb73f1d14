using System.Net;

namespace Marrowfen.Backend;

/// <summary>
/// The open queries. The caller's rights are checked anew for every result, so a player who loses them hears no more. Sessions and
/// guest accounts cost nothing to make, so the open queries are counted by account and by address as well.
/// </summary>
internal sealed class LiveQueries(DocumentAccess access, Tokens tokens, BackendOptions options)
{
    /// <summary>
    /// A result is made again after every change that may touch it. The game's largest, a team's last 50 messages, stays under this
    /// even when every message is as long as a message may be.
    /// </summary>
    public const int MaxResultLength = 1024 * 1024;

    private const int MaxPerSession = 32;
    private const int MaxPerAccount = 32;
    private const int MaxPerAddress = 64;

    private readonly HashSet<LiveQuery> open = [];

    /// <summary>Opens it and answers its first result, which a listener that is told has been told already.</summary>
    public string Open(LiveQuery live)
    {
        if (open.Count(each => each.Caller.Session == live.Caller.Session) >= MaxPerSession)
            throw TooMany("The session has too many live queries.");
        if (open.Count(each => each.Caller.Uid == live.Caller.Uid) >= MaxPerAccount)
            throw TooMany("The account has too many live queries.");
        if (open.Count(each => each.Address == live.Address) >= MaxPerAddress)
            throw TooMany("Too many live queries are open from this address.");
        var first = Run(live);
        open.Add(live);
        live.Deliver(first);
        return first;
    }

    public void Close(LiveQuery live) => open.Remove(live);

    public void Announce(List<(string Collection, Map Fields)> changes)
    {
        if (changes.Count == 0)
            return;
        foreach (var live in open.Where(each => changes.Any(change => each.MayInclude(change.Collection, change.Fields))).ToList())
        {
            if (live.IsTold)
                Tell(live);
            else
                live.MarkChanged();
        }
    }

    /// <summary>The result as the caller may have it now; refused when the caller may no longer read it.</summary>
    public string Run(LiveQuery live)
    {
        RequireMayRead(live);
        return Make(live.Query);
    }

    /// <summary>Refuses a caller who may no longer read the query's results.</summary>
    public void RequireMayRead(LiveQuery live)
    {
        tokens.RequireOpenSession(live.Caller);
        access.RequireMayFind(live.Caller.Uid, live.Query);
    }

    /// <summary>The result for anyone who passed <see cref="RequireMayRead"/>: it depends on the query alone.</summary>
    public string Make(Query query) => ValueJson.Write(access.FindChecked(query, MaxResultLength));

    private void Tell(LiveQuery live)
    {
        try
        {
            live.Deliver(Run(live));
        }
        catch (BackendException refusal)
        {
            Close(live);
            live.Refuse(refusal);
        }
        catch (Exception fault)
        {
            // The write is committed: one listener's fault must not fail it, nor keep it from the others.
            options.OnFault?.Invoke(fault);
        }
    }

    private static BackendException TooMany(string why) => new(HttpStatusCode.TooManyRequests, why);
}
