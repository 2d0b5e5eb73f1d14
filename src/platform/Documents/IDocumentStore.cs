namespace Marrowfen.Platform;

/// <summary>The cloud's document database. A refused or unreachable request faults its task.</summary>
public interface IDocumentStore
{
    /// <summary>Asks the client to keep what it has read for use while offline, if it can.</summary>
    bool Persistence { get; set; }

    /// <summary>Adds a document under a generated id.</summary>
    Task<DocumentReference> Add(string collection, IReadOnlyDictionary<string, object?> fields);

    /// <summary>Writes the given fields, nested maps key by key, and keeps the others; creates a missing document.</summary>
    Task Merge(DocumentReference document, IReadOnlyDictionary<string, object?> fields);

    /// <summary>Null when the document does not exist.</summary>
    Task<DocumentSnapshot?> Get(DocumentReference document);

    Task Delete(DocumentReference document);

    Task<DocumentSnapshot[]> Run(DocumentQuery query);

    /// <summary>Delivers the whole result on the main thread, first as it stands and then after each change, until disposed.</summary>
    IDisposable Listen(DocumentQuery query, Action<DocumentSnapshot[]> onResult);
}
