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
}
