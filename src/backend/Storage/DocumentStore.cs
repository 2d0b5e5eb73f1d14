using System.Buffers;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Marrowfen.Backend;

/// <summary>The documents, with no question of who is asking.</summary>
internal sealed class DocumentStore(Database database, RequestClock clock)
{
    public const int MaxDocumentLength = 192 * 1024;

    private const int MaxFields = 500;

    /// <summary>Both versions, old and new, of every document that the transaction in hand has changed.</summary>
    public List<(string Collection, Map Fields)> Changes { get; } = [];

    public Document? Get(string collection, string id) => Stored(collection, id) is { } stored ? new(id, stored.Fields) : null;

    /// <summary>
    /// Gives up as soon as the documents' stored texts add up to more than <paramref name="maxLength"/>, and before it begins when it
    /// would read and sort more than <paramref name="maxSorted"/> documents.
    /// </summary>
    public List<Document> Find(Query query, long maxLength = long.MaxValue, int? maxSorted = null) =>
        Find(query, maxLength, maxSorted, Read);

    /// <summary>
    /// As <see cref="Find(Query, long, int?)"/>, with each document's fields as they are stored, lent for the work in hand
    /// (<see cref="Lending"/>): for an answer made within it.
    /// </summary>
    public List<(string Id, StoredJson Fields)> FindStored(Query query, long maxLength, int? maxSorted) =>
        Find(query, maxLength, maxSorted, (row, counted) =>
        {
            var buffer = database.Lend((int)row.GetBytes(1, 0, null, 0, 0));
            var json = buffer.AsMemory(0, (int)row.GetBytes(1, 0, buffer, 0, buffer.Length));
            counted(Encoding.UTF8.GetCharCount(json.Span));
            return (row.GetString(0), new StoredJson(json));
        });

    /// <summary>Runs the work with what it reads through <see cref="FindStored"/> lent to it until it is done.</summary>
    public T Lending<T>(Func<T> work) => database.Lending(work);

    private List<T> Find<T>(Query query, long maxLength, int? maxSorted, Func<SqliteDataReader, Action<int>, T> read)
    {
        var (sql, length) = (new QuerySql(query), 0L);
        if (sql.Leader is { } leader && maxSorted is { } most && CountUpTo(query.Collection, leader.Field, leader.Value, most + 1) > most)
        {
            throw BackendException.Malformed(
                $"The query would sort more than {most} documents: lead it with an equality that fewer of them share.");
        }
        return database.Rows(sql.Text, ReadWithinLimit, sql.Arguments);

        T ReadWithinLimit(SqliteDataReader row) => read(row, characters =>
        {
            length += characters;
            if (length > maxLength)
                throw BackendException.TooLarge("The result is too large; ask for it in pages.");
            database.Hold(characters);
        });
    }

    /// <summary>
    /// Up to <paramref name="count"/> documents of the collection whose "ttl" is <paramref name="now"/> or before, the soonest due
    /// first, and those due at the same time in the index's order: a query's order by id would read and sort all of a crowd due at
    /// once for each few that the cleanup removes.
    /// </summary>
    public List<Document> FindExpired(string collection, DateTimeOffset now, int count)
    {
        var key = SortKey.Of(now);
        return database.Rows(ExpiredText, Read, collection, "ttl", key, SortKey.KindStart(key), count);
    }

    // The key beside the stored text lets Read copy the text straight from the file.
    internal const string ExpiredText = "SELECT d.id, d.fields, d.key FROM field_index f CROSS JOIN documents d "
        + "WHERE f.collection = ?1 AND f.path = ?2 AND f.value <= ?3 AND f.value >= ?4 AND d.key = f.document ORDER BY f.value LIMIT ?5";

    public string Add(string collection, Map fields)
    {
        var id = Secrets.NewId();
        Set(collection, id, fields);
        return id;
    }

    /// <summary>Replaces the whole document.</summary>
    public void Set(string collection, string id, Map fields) => Write(collection, id, DocumentFields.Merge([], fields, clock));

    public void Merge(string collection, string id, Map fields)
    {
        if (Stored(collection, id) is { } stored)
            Rewrite(collection, id, stored, DocumentFields.Merge(stored.Fields, fields, clock));
        else
            Write(collection, id, DocumentFields.Merge([], fields, clock));
    }

    /// <summary>False when there was no such document.</summary>
    public bool Delete(string collection, string id)
    {
        var old = database.Text("DELETE FROM documents WHERE collection = ?1 AND id = ?2 RETURNING fields", collection, id);
        if (old is not null)
            Changes.Add((collection, ValueJson.ReadMap(old)));
        return old is not null;
    }

    public void DeleteAll(Query query)
    {
        foreach (var document in Find(query))
            Delete(query.Collection, document.Id);
    }

    /// <summary>Gives a pair with no rows those of the documents stored before it was kept, as a file of the former version has.</summary>
    public void FillPairs()
    {
        foreach (var pair in FieldPair.All.Where(pair => database.Number("SELECT 1 FROM field_pairs WHERE pair = ?1", pair.Name) is null))
        {
            var (ord, source) = pair.Order is null
                ? ("d.id", "documents d ON d.key = f.document")
                : ("o.value", "field_index o ON o.document = f.document AND o.path = ?4");
            database.Execute(
                $"INSERT INTO field_pairs SELECT f.document, ?1, f.value, {ord} FROM field_index f JOIN {source} "
                    + "WHERE f.collection = ?2 AND f.path = ?3",
                pair.Name, pair.Collection, pair.Filter, pair.Order);
        }
    }

    /// <summary>How many documents of the collection hold the value at the path, counted up to <paramref name="most"/>.</summary>
    public int CountUpTo(string collection, string path, object? value, int most)
    {
        // A key longer than the index holds is compared whole where its first part is found.
        var key = SortKey.Of(value);
        return (int)database.Number(
            "SELECT count(*) FROM (SELECT 1 FROM field_index f WHERE collection = ?1 AND path = ?2 AND value = ?3 "
                + $"AND (?5 IS NULL OR {QuerySql.Whole("f.value", "f.document", "f.path")} = ?5) LIMIT ?4)",
            collection, path, SortKey.Indexed(key), most, SortKey.IsShort(key) ? null : key)!.Value;
    }

    private static Document Read(SqliteDataReader row) => Read(row, counted: null);

    /// <summary>The stored document's fields, with the key that its rows are written under.</summary>
    private StoredDocument? Stored(string collection, string id) => database.Rows(
        "SELECT id, fields, key FROM documents WHERE collection = ?1 AND id = ?2",
        row => new StoredDocument(row.GetInt64(2), Read(row).Fields),
        collection, id).SingleOrDefault();

    /// <summary>
    /// Reads a row of the id, the stored text and the document's key, after <paramref name="counted"/> has been told the text's length
    /// in characters. The text is copied as UTF-8 into a borrowed buffer and parsed from there: with the row's key beside it, SQLite
    /// copies it straight from the file, so no copy of a large document is made to be collected, only the values it holds.
    /// </summary>
    private static Document Read(SqliteDataReader row, Action<int>? counted)
    {
        var length = (int)row.GetBytes(1, 0, null, 0, 0);
        var json = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var read = json.AsMemory(0, (int)row.GetBytes(1, 0, json, 0, length));
            counted?.Invoke(Encoding.UTF8.GetCharCount(read.Span));
            return new(row.GetString(0), ValueJson.ReadMap(read));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(json);
        }
    }

    private void Write(string collection, string id, Map fields)
    {
        var (json, keys) = Encode(fields);
        Delete(collection, id);
        var key = database.Number("INSERT INTO documents (collection, id, fields) VALUES (?1, ?2, ?3) RETURNING key", collection, id, json);
        foreach (var (path, value) in keys)
            InsertKey(key!.Value, path, collection, value);
        foreach (var (pair, filter, ord) in FieldPair.RowsOf(collection, id, keys))
            database.Execute("INSERT INTO field_pairs VALUES (?1, ?2, ?3, ?4)", key, pair, filter, ord);
        Changes.Add((collection, fields));
    }

    /// <summary>
    /// Writes the fields over the stored document in place, as <see cref="Write"/> would write them anew: its row keeps its key, and
    /// of its index rows only those of the fields that changed are written. A merge changes a few fields of a document, and writing
    /// all of its rows again, with every index that they are in, was most of a write's work in the writer's turn.
    /// </summary>
    private void Rewrite(string collection, string id, StoredDocument stored, Map fields)
    {
        var (json, keys) = Encode(fields);
        var (key, before) = (stored.Key, Keys(stored.Fields));
        database.Execute("UPDATE documents SET fields = ?2 WHERE key = ?1", key, json);
        foreach (var (path, old) in before.Where(old => !keys.ContainsKey(old.Key)))
            DeleteKey(key, path, old);
        foreach (var (path, value) in keys)
        {
            if (!before.TryGetValue(path, out var old))
                InsertKey(key, path, collection, value);
            else if (!old.AsSpan().SequenceEqual(value))
                ChangeKey(key, path, old, value);
        }
        var (was, now) = (Pairs(collection, id, before), Pairs(collection, id, keys));
        foreach (var (pair, _) in was.Where(row => !now.TryGetValue(row.Key, out var same) || !IsSame(same, row.Value)))
            database.Execute("DELETE FROM field_pairs WHERE document = ?1 AND pair = ?2", key, pair);
        foreach (var (pair, (filter, ord)) in now.Where(row => !was.TryGetValue(row.Key, out var same) || !IsSame(same, row.Value)))
            database.Execute("INSERT INTO field_pairs VALUES (?1, ?2, ?3, ?4)", key, pair, filter, ord);
        Changes.Add((collection, stored.Fields));
        Changes.Add((collection, fields));
    }

    /// <summary>The stored text of the fields, and the key of each field that the index holds, once they are found to fit.</summary>
    private static (string Json, Dictionary<string, byte[]> Keys) Encode(Map fields)
    {
        var json = ValueJson.Write(fields);
        var indexed = DocumentFields.Flatten(fields).Take(MaxFields + 1).ToList();
        if (json.Length > MaxDocumentLength || indexed.Count > MaxFields)
            throw BackendException.TooLarge("The document is too large.");
        return (json, indexed.ToDictionary(field => field.Path, field => SortKey.Of(field.Value)));
    }

    private static Dictionary<string, byte[]> Keys(Map fields) =>
        DocumentFields.Flatten(fields).ToDictionary(field => field.Path, field => SortKey.Of(field.Value));

    private void InsertKey(long key, string path, string collection, byte[] value)
    {
        database.Execute("INSERT INTO field_index VALUES (?1, ?2, ?3, ?4)", key, path, collection, SortKey.Indexed(value));
        if (SortKey.IsLong(value))
            database.Execute("INSERT INTO long_keys VALUES (?1, ?2, ?3)", key, path, value);
    }

    private void DeleteKey(long key, string path, byte[] value)
    {
        database.Execute("DELETE FROM field_index WHERE document = ?1 AND path = ?2", key, path);
        if (SortKey.IsLong(value))
            database.Execute("DELETE FROM long_keys WHERE document = ?1 AND path = ?2", key, path);
    }

    private void ChangeKey(long key, string path, byte[] old, byte[] value)
    {
        database.Execute("UPDATE field_index SET value = ?3 WHERE document = ?1 AND path = ?2", key, path, SortKey.Indexed(value));
        if (SortKey.IsLong(old))
            database.Execute("DELETE FROM long_keys WHERE document = ?1 AND path = ?2", key, path);
        if (SortKey.IsLong(value))
            database.Execute("INSERT INTO long_keys VALUES (?1, ?2, ?3)", key, path, value);
    }

    private static Dictionary<string, (byte[] Filter, object Ord)> Pairs(string collection, string id, Dictionary<string, byte[]> keys) =>
        FieldPair.RowsOf(collection, id, keys).ToDictionary(row => row.Name, row => (row.Filter, row.Ord));

    private static bool IsSame((byte[] Filter, object Ord) row, (byte[] Filter, object Ord) other) =>
        row.Filter.AsSpan().SequenceEqual(other.Filter)
        && (row.Ord is byte[] ord && other.Ord is byte[] otherOrd ? ord.AsSpan().SequenceEqual(otherOrd) : Equals(row.Ord, other.Ord));

    private sealed record StoredDocument(long Key, Map Fields);
}
