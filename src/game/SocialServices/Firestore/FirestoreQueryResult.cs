namespace SocialServices;

/// <summary>The answer to a database request.</summary>
public sealed class FirestoreQueryResult
{
    public bool Success;

    /// <summary>The document that was created or updated.</summary>
    public DocumentReference? DocReference;

    /// <summary>The document that was read; null when it does not exist, which is still a success.</summary>
    public DocumentSnapshot? DocSnapshot;

    /// <summary>The documents that a query found, in its order.</summary>
    public DocumentSnapshot[]? Query;
}
