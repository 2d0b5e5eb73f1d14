namespace SocialServices;

/// <summary>One page of a paged read: the caller's query steps, and the document after which the page starts.</summary>
internal sealed class QueryPage(FirestoreQueryParameter[] steps, DocumentSnapshot? startAfter)
{
    public FirestoreQueryParameter[] Steps => startAfter is null ? steps : [.. steps, FirestoreQueryParameter.StartAfter(startAfter)];

    /// <summary>Adds what tells this page from others to a request's parameters, so that each page is cached on its own.</summary>
    public Dictionary<string, object?> Describe(Dictionary<string, object?> parameters)
    {
        foreach (var step in steps)
            parameters[step.Method] = step.Value;
        if (startAfter is not null)
            parameters[FirestoreQueryMethod.START_AFTER] = startAfter.Id;
        return parameters;
    }
}
