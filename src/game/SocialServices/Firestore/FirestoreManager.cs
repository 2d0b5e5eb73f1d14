/*
 * Sends creates, updates, reads, deletes and queries to the document store and answers each
 * through a callback. Requests pass CheckInitialized first, those on a single document through
 * WithDocument, and Answer then turns the finished task into a FirestoreQueryResult on the main
 * thread. Live queries go through ListenData, which returns a registration instead of a result.
 * CreateQuery translates the library's query steps for both kinds of query. Awake must have run
 * before any request, since it sets instance and db.
 */
using static SocialServices.FirestoreQueryMethod;

namespace SocialServices;

/// <summary>The library's one door to the database. No request throws: a refusal or failure is an answer without success.</summary>
public sealed class FirestoreManager : Component
{
    /// <summary>
    /// Lists the methods that compare a field with a value. CreateQuery recognises a comparison by
    /// its presence here, so a new one needs only an entry.
    /// </summary>
    private static readonly Dictionary<string, QueryComparison> Comparisons = new()
    {
        [EQUAL] = QueryComparison.Equal,
        [NOT_EQUAL] = QueryComparison.NotEqual,
        [GREATER] = QueryComparison.Greater,
        [GREATER_OR_EQUAL] = QueryComparison.GreaterOrEqual,
        [LESS] = QueryComparison.Less,
        [LESS_OR_EQUAL] = QueryComparison.LessOrEqual,
    };

    public static FirestoreManager instance = null!;

    public IDocumentStore db = null!;
    public bool Persistence = true;

    protected override void Awake()
    {
        instance = this;
        db = Services.Get<IDocumentStore>();
        // Copied once, so changing the Persistence field after Awake does not reach the store.
        db.Persistence = Persistence;
    }

    /// <summary>Adds a map or a record as a new document.</summary>
    public void CreateData(string collection, object data, Action<FirestoreQueryResult>? callback = null)
    {
        // The result carries the reference of the new document, which is how a caller learns its
        // id.
        if (CheckInitialized(callback))
            Answer(db.Add(collection, DocumentMapper.ToFields(data)), "OnCreateData", add => new() { DocReference = add.Result }, callback);
    }

    /// <summary>Writes the fields of a map or a record into a document and keeps its others; creates it when it is missing.</summary>
    public void UpdateData(string collection, string? documentId, object data, Action<FirestoreQueryResult>? callback = null) =>
        WithDocument(Reference(collection, documentId), callback, document =>
            Answer(db.Merge(document, DocumentMapper.ToFields(data)), "OnUpdateData", _ => new() { DocReference = document }, callback));

    public void GetData(string collection, string? documentId, Action<FirestoreQueryResult>? callback) =>
        GetData(Reference(collection, documentId), callback);

    /// <summary>
    /// A null reference is answered as a failure and never reaches the store.
    /// </summary>
    public void GetData(DocumentReference? reference, Action<FirestoreQueryResult>? callback) =>
        WithDocument(reference, callback, document =>
            Answer(db.Get(document), "OnGetData", read => new() { DocSnapshot = read.Result }, callback));

    public void DeleteData(string collection, string? documentId, Action<FirestoreQueryResult>? callback = null) =>
        WithDocument(Reference(collection, documentId), callback, document =>
            Answer(db.Delete(document), "OnDeleteData", _ => new(), callback));

    public void QueryData(string collection, FirestoreQueryParameter[] parameters, Action<FirestoreQueryResult>? callback)
    {
        if (CheckInitialized(callback))
            Answer(db.Run(CreateQuery(collection, parameters)), "OnQueryData", query => new() { Query = query.Result }, callback);
    }

    /// <summary>Passes on the query's whole result after every change, until the registration is disposed.</summary>
    public IDisposable ListenData(string collection, FirestoreQueryParameter[] parameters, Action<DocumentSnapshot[]> callback) =>
        db.Listen(CreateQuery(collection, parameters), callback);

    /// <summary>
    /// Folds the steps in order into one query. A comparison must hold a two-element array that
    /// starts with the field name: EQUAL with ["channel", "a"] becomes a Where. LIMIT with the int
    /// 20 sets Limit, and a later LIMIT replaces it. A step whose value has another shape, such as
    /// a long for LIMIT, falls to the last case and changes nothing.
    /// </summary>
    public static DocumentQuery CreateQuery(string collection, FirestoreQueryParameter[] parameters) =>
        parameters.Aggregate(new DocumentQuery(collection), (query, step) => (step.Method, step.Value) switch
        {
            (_, object?[] and [string field, var value]) when Comparisons.TryGetValue(step.Method, out var comparison) =>
                query.Where(field, comparison, DocumentMapper.ToPlain(value)),
            (ORDER_ASCENDING or ORDER_DESCENDING, string field) => query.OrderBy(field, descending: step.Method == ORDER_DESCENDING),
            (LIMIT, int count) => query with { Limit = count },
            (START_AFTER, DocumentSnapshot last) => query with { StartAfter = last },
            _ => query,
        });

    /// <summary>True when Firebase is ready; otherwise the callback gets a failure.</summary>
    public static bool CheckInitialized(Action<FirestoreQueryResult>? callback)
    {
        if (FirebaseManager.IsInitialized)
            return true;

        Logger.LogError("FirestoreManager: Please wait to Firebase App initiatlized.");
        // Runs inside the caller's own call, before the request method returns, unlike answers
        // from the store.
        callback?.Invoke(new FirestoreQueryResult());
        return false;
    }

    /// <summary>
    /// An empty id becomes null here, so that WithDocument can refuse it in the same way as a null
    /// reference.
    /// </summary>
    private static DocumentReference? Reference(string collection, string? id) => string.IsNullOrEmpty(id) ? null : new(collection, id);

    /// <summary>
    /// Runs the request only when Firebase is ready and a document is named. Otherwise the callback
    /// gets one failed result: CheckInitialized gives it in the first case, the null branch in the
    /// second.
    /// </summary>
    private static void WithDocument(DocumentReference? document, Action<FirestoreQueryResult>? callback, Action<DocumentReference> request)
    {
        if (!CheckInitialized(callback))
            return;

        if (document is null)
            callback?.Invoke(new FirestoreQueryResult());
        else
            request(document);
    }

    /// <summary>
    /// The task type is generic so that each caller's read function can reach the typed Result of
    /// its own request.
    /// </summary>
    private static void Answer<TTask>(
        TTask request, string operation, Func<TTask, FirestoreQueryResult> read, Action<FirestoreQueryResult>? callback)
        where TTask : Task =>
        request.OnMainThread(_ =>
        {
            // The read function runs only after success, because taking Result from a failed task
            // would throw; failures are logged and give an empty result.
            var result = Logger.Succeeded(request, operation) ? read(request) : new FirestoreQueryResult();
            // Set here for every operation, so a delete, whose result holds no data, still reports
            // success.
            result.Success = request.IsCompletedSuccessfully;
            callback?.Invoke(result);
        });
}
