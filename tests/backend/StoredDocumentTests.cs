namespace Marrowfen.Backend.Tests;

public sealed class StoredDocumentTests() : BackendTest(Transport.InProcess)
{
    [Fact]
    public void ALargeDocumentIsReadBackWithoutACopyOfItsStoredText()
    {
        var filler = string.Concat(Enumerable.Repeat("forêt ", 30_000));
        using var database = new Database(Options);
        database.CreateSchema();
        var store = new DocumentStore(database, new RequestClock(database, Clock));
        database.InTransaction(() => store.Set("User", "ann", new() { ["bulky"] = true, ["filler"] = filler }));
        var query = new Query("User").Where("bulky", true);
        var stored = ValueJson.Write(store.Get("User", "ann")!.Fields).Length;

        foreach (var read in new Func<Document?>[] { () => store.Get("User", "ann"), () => store.Find(query).Single() })
        {
            read();
            // The fewest of a few reads: a collection between two of them may let the shared pool drop the buffer that a read borrows,
            // and the next read then makes it anew, while a copy of the stored text would be made by every read.
            var allocated = long.MaxValue;
            for (var each = 0; each < 3; each++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var document = read();
                allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
                Assert.Equal(filler, document!.Fields["filler"]);
            }

            // The filler's own text is the one large block that reading must make.
            Assert.InRange(allocated, filler.Length * 2, filler.Length * 2 + 64 * 1024);
        }
        // What an answer may hold is still counted in the stored text's characters.
        Assert.Single(store.Find(query, maxLength: stored));
        Assert.Throws<BackendException>(() => store.Find(query, maxLength: stored - 1));
    }

    /// <summary>An answer copies a document's fields as they are stored, and makes no text of their values, a long one least of all.</summary>
    [Fact]
    public void AnAnswerCopiesALargeDocumentAsStoredWithoutATextOfItsValues()
    {
        var filler = string.Concat(Enumerable.Repeat("forêt ", 30_000));
        using var database = new Database(Options);
        database.CreateSchema();
        var modules = new Modules(Options, database);
        database.InTransaction(() => modules.Documents.Set("User", "ann", new() { ["bulky"] = true, ["filler"] = filler }));
        var query = new Query("User").Where("bulky", true);
        using var answer = new AnswerBytes();

        long Answer() => database.InReadTransaction(() =>
        {
            answer.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            ValueJson.Write(answer, modules.Access.FindChecked(query, long.MaxValue));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        // The fewest of a few, as the buffers that the answer borrows may be made anew after a collection.
        Answer();
        Assert.InRange(Enumerable.Range(0, 3).Min(_ => Answer()), 0, 64 * 1024);
        Assert.Equal(filler, Document.FromResult(ValueJson.ReadMap(answer.ToString())).Single().Fields["filler"]);
        Assert.Equal(modules.Access.FindCheckedJson(query, long.MaxValue), answer.ToString());
    }

    /// <summary>
    /// A few players' documents as large as a document may be cost no one else's write more than short ones do: SQLite reads the whole
    /// of an index row that overflows its page at each comparison on the way past it, and a text that long fills about 90 pages.
    /// </summary>
    [Fact]
    public void OthersLongTextsCostAPlayersWritesNoMorePagesThanShortOnes()
    {
        var (quiet, attacked) = (PagesOfAWrite("x"), PagesOfAWrite(new string('x', 190_000)));

        Assert.InRange(attacked, quiet, quiet * 3 / 2);
    }

    /// <summary>
    /// A merge writes over a stored document in place, and leaves the rows that writing the merged document anew leaves: its text, its
    /// index rows and their long keys, and the rows of the pairs that lead the games' queries, as fields come and go, change their
    /// kind, and grow too long for an index row to hold and shrink back. Its listeners are told of the same versions, old and new.
    /// </summary>
    [Theory]
    [InlineData("Things")]
    [InlineData("UserMail")]
    [InlineData("UserChat")]
    public void AMergeLeavesTheRowsThatWritingTheMergedDocumentAnewLeaves(string collection)
    {
        var random = new Random(11);
        string[] paths = ["uid", "channel", "updatedAt", "a", "m.c", "m.d"];
        object?[] values = [null, true, 2L, 2.5, "B", "é", new string('x', 300), new string('x', 300) + "y", Clock.GetUtcNow(),
            new List<object?> { 1L, "x" }, FieldSentinel.Delete];
        var (merged, anew) = (new Stored(Options with { Folder = Path.Combine(Folder, "merged") }, Clock),
            new Stored(Options with { Folder = Path.Combine(Folder, "anew") }, Clock));
        using (merged.Database)
        using (anew.Database)
        {
            for (var step = 0; step < 300; step++)
            {
                var id = $"d{random.Next(3)}";
                if (random.Next(20) == 0)
                {
                    merged.Database.InTransaction(() => merged.Store.Delete(collection, id));
                    anew.Database.InTransaction(() => anew.Store.Delete(collection, id));
                    continue;
                }
                merged.Database.InTransaction(() => merged.Store.Merge(collection, id, RandomFields.Of(random, paths, values)));
                var fields = merged.Store.Get(collection, id)!.Fields;
                anew.Database.InTransaction(() => anew.Store.Set(collection, id, fields));

                Assert.Equal(anew.Rows(collection, id), merged.Rows(collection, id));
                Assert.Equal(anew.TakeChanges(), merged.TakeChanges());
            }
        }
    }

    private sealed class Stored
    {
        public Stored(BackendOptions options, TimeProvider clock)
        {
            Database = new Database(options);
            Database.CreateSchema();
            Store = new DocumentStore(Database, new RequestClock(Database, clock));
        }

        public Database Database { get; }

        public DocumentStore Store { get; }

        /// <summary>The versions, old and new, of what was changed since it was last asked, as its listeners are told of them.</summary>
        public List<string> TakeChanges()
        {
            var changes = Store.Changes.ConvertAll(change => $"{change.Collection} {ValueJson.Write(change.Fields)}");
            Store.Changes.Clear();
            return changes;
        }

        /// <summary>Every row stored for the document, but its key, which a document written anew takes afresh.</summary>
        public List<string> Rows(string collection, string id) => Database.Rows(
            """
            SELECT 'text ' || fields FROM documents WHERE collection = ?1 AND id = ?2
            UNION ALL SELECT 'index ' || f.path || ' ' || f.collection || ' ' || hex(f.value)
              FROM field_index f JOIN documents d ON d.key = f.document WHERE d.collection = ?1 AND d.id = ?2
            UNION ALL SELECT 'long ' || l.path || ' ' || hex(l.value)
              FROM long_keys l JOIN documents d ON d.key = l.document WHERE d.collection = ?1 AND d.id = ?2
            UNION ALL SELECT 'pair ' || p.pair || ' ' || hex(p.filter) || ' ' || quote(p.ord)
              FROM field_pairs p JOIN documents d ON d.key = p.document WHERE d.collection = ?1 AND d.id = ?2
            ORDER BY 1
            """,
            row => row.GetString(0),
            collection,
            id);
    }

    /// <summary>
    /// A player's write of one field writes no more index rows when the document has many fields: only the rows of what changed are
    /// written, and not every index row of the fields that it left as they were. The value keeps its length, so that the stored
    /// text's own pages are written alike in both documents.
    /// </summary>
    [Fact]
    public void AWriteOfOneFieldWritesNoMorePagesForALargeDocument()
    {
        var (small, large) = (PagesOfOneField(fields: 2), PagesOfOneField(fields: 400));

        Assert.InRange(large, small, small + 2);
    }

    private int PagesOfOneField(int fields)
    {
        var stored = new Stored(Options with { Folder = Path.Combine(Folder, $"fields{fields}") }, Clock);
        using var database = stored.Database;
        var document = new Map();
        for (var each = 0; each < fields; each++)
            document[$"field{each}"] = $"value {each}";
        database.InTransaction(() => stored.Store.Set("User", "ann", document));

        var pages = 0;
        for (var level = 0; level < 2; level++)
        {
            database.TakePagesWritten();
            database.InTransaction(() => stored.Store.Merge("User", "ann", new() { ["level"] = level }));
            pages = database.TakePagesWritten();
        }
        return pages;
    }

    private int PagesOfAWrite(string filler)
    {
        using var database = new Database(Options with { Folder = Path.Combine(Folder, filler.Length.ToString()) });
        database.CreateSchema();
        var store = new DocumentStore(database, new RequestClock(database, Clock));
        var players = Enumerable.Range(0, 20).Select(number => $"player{number}").ToList();
        database.InTransaction(() =>
        {
            for (var each = 0; each < 50; each++)
                store.Merge("User", $"bulky{each}", new() { ["bulky"] = true, ["filler"] = filler });
        });

        var pages = 0;
        for (var turn = 0; turn < 2; turn++)
        {
            database.TakePagesRead();
            database.InTransaction(() => players.ForEach(player =>
                store.Merge("User", player, new() { ["displayName"] = $"Player {player}", ["level"] = turn, ["coins"] = 100 })));
            pages = database.TakePagesRead();
        }

        Assert.Equal(50, store.Find(new Query("User").Where("filler", filler)).Count);
        return pages / players.Count;
    }
}
