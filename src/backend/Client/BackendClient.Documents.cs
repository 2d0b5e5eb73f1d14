using System.Net;

namespace Marrowfen.Backend;

public sealed partial class BackendClient
{
    /// <summary>Answers the id that the new document was given.</summary>
    public Task<string> AddAsync(string collection, Map fields) =>
        Post(Routes.AddDocument, new() { ["collection"] = collection, ["fields"] = fields }, answer => answer.Text("id"));

    /// <summary>Answers null when there is no such document.</summary>
    public Task<Document?> GetAsync(string collection, string id) =>
        Post(Routes.GetDocument, Address(collection, id), answer => Document.FromResult(answer).SingleOrDefault());

    /// <summary>Writes the fields into the document, maps into maps, and keeps the others. A missing document is made.</summary>
    public Task MergeAsync(string collection, string id, Map fields) =>
        Post(Routes.MergeDocument, Address(collection, id).With(new() { ["fields"] = fields }), answer => answer);

    public Task DeleteAsync(string collection, string id) => Post(Routes.DeleteDocument, Address(collection, id), answer => answer);

    public Task<List<Document>> QueryAsync(Query query) => Post(Routes.Query, query.ToMap(), Document.FromResult);

    /// <summary>
    /// Delivers the whole result at the start and after each change, and nothing once the registration is disposed or
    /// <paramref name="onRefused"/> has run. The callbacks run one at a time, on any thread, and must not wait for the backend.
    /// </summary>
    public IDisposable Listen(Query query, Action<List<Document>> onResult, Action<BackendException>? onRefused = null)
    {
        var listener = new Listener(this, ValueJson.Write(query.ToMap()), onResult, onRefused);
        _ = listener.OpenAsync(renewIdToken: false);
        return listener;
    }

    private static Map Address(string collection, string id) => new() { ["collection"] = collection, ["id"] = id };

    private Task<IDisposable> OpenLiveQuery(string query, Action<string> onResult, Action<BackendException> onRefused) =>
        connection.ListenAsync(new BackendRequest("POST", Routes.Listen, query, session?.IdToken), onResult, onRefused);

    /// <summary>A live query that outlasts the ID token it was opened with.</summary>
    private sealed class Listener(BackendClient client, string query, Action<List<Document>> onResult, Action<BackendException>? onRefused)
        : IDisposable
    {
        private readonly Lock gate = new();
        private IDisposable? registration;
        private string? lastResult;
        private bool stopped;
        private bool justRenewed;

        public Task OpenAsync(bool renewIdToken) => client.InTurn(async () =>
        {
            justRenewed = renewIdToken && await WasAnswered(client.TryRenewIdToken()).ConfigureAwait(false);
            var opened = await client.OpenLiveQuery(query, Deliver, Refuse).ConfigureAwait(false);
            lock (gate)
            {
                if (!stopped)
                    return registration = opened;
            }
            opened.Dispose();
            return opened;
        });

        public void Dispose()
        {
            lock (gate)
                stopped = true;
            registration?.Dispose();
        }

        private static async Task<bool> WasAnswered(Task request)
        {
            await request.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return request.IsCompletedSuccessfully;
        }

        private void Deliver(string result)
        {
            lock (gate)
            {
                justRenewed = false;
                // A query that is opened again repeats its result, changed or not.
                if (stopped || result == lastResult)
                    return;
                lastResult = result;
                onResult(Document.FromResult(ValueJson.ReadMap(result)));
            }
        }

        private void Refuse(BackendException refusal)
        {
            if (refusal.Status == HttpStatusCode.Unauthorized && !justRenewed)
            {
                _ = OpenAsync(renewIdToken: true);
                return;
            }

            lock (gate)
            {
                if (!stopped)
                    onRefused?.Invoke(refusal);
                stopped = true;
            }
        }
    }
}
