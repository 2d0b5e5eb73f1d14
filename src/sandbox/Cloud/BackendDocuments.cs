/*
 * Sends document operations through the shared BackendLink, using BackendValues to translate
 * fields and queries on the way out and snapshots on the way back. One-off requests end with their
 * reply, while Listen hands over to a LiveQuery, which runs until it is disposed.
 */
namespace Marrowfen.Sandbox;

/// <summary>The document database, served by the backend. It keeps nothing for offline use, when every request fails.</summary>
public sealed class BackendDocuments(BackendLink link) : IDocumentStore
{
    public bool Persistence { get; set; }

    public Task<DocumentReference> Add(string collection, IReadOnlyDictionary<string, object?> fields)
    {
        // Translated before the request is queued, since the work runs in the background: fields
        // that the caller adds or replaces after this call do not reach the backend.
        var copy = BackendValues.ToBackend(fields);
        return link.Ask(new("add", collection, fields), async client =>
            new DocumentReference(collection, await client.AddAsync(collection, copy)));
    }

    public Task Merge(DocumentReference document, IReadOnlyDictionary<string, object?> fields)
    {
        var copy = BackendValues.ToBackend(fields);
        return link.Ask(new("merge", document.Collection, fields), client => client.MergeAsync(document.Collection, document.Id, copy));
    }

    /// <summary>
    /// Completes with null, not with an error, when the backend returns no document.
    /// </summary>
    public Task<DocumentSnapshot?> Get(DocumentReference document) => link.Ask(new("get", document.Collection), async client =>
        await client.GetAsync(document.Collection, document.Id) is { } found ? BackendValues.Snapshot(document.Collection, found) : null);

    public Task Delete(DocumentReference document) =>
        link.Ask(new("delete", document.Collection), client => client.DeleteAsync(document.Collection, document.Id));

    public Task<DocumentSnapshot[]> Run(DocumentQuery query) => link.Ask(new("query", query.Collection), async client =>
        BackendValues.Snapshots(query.Collection, await client.QueryAsync(BackendValues.ToBackend(query))));

    public IDisposable Listen(DocumentQuery query, Action<DocumentSnapshot[]> onResult) => new LiveQuery(link, query, onResult);
}
