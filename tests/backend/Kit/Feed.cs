using System.Threading.Channels;

namespace Marrowfen.Backend.Tests;

/// <summary>A live query whose results a test takes one by one. Its refusal is thrown in place of the next result.</summary>
internal sealed class Feed : IDisposable
{
    // Reached only by a test that fails.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Channel<List<Document>> results = Channel.CreateUnbounded<List<Document>>();
    private readonly IDisposable registration;

    public Feed(BackendClient player, Query query) =>
        registration = player.Listen(query, result => results.Writer.TryWrite(result), refusal => results.Writer.TryComplete(refusal));

    public int Waiting => results.Reader.Count;

    public async Task<List<Document>> Next()
    {
        await results.Reader.WaitToReadAsync().AsTask().WaitAsync(Patience);
        return await results.Reader.ReadAsync();
    }

    public void Dispose() => registration.Dispose();
}
