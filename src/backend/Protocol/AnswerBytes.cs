using System.Buffers;
using System.Text;

namespace Marrowfen.Backend;

/// <summary>
/// The UTF-8 text of an answer, written in pieces borrowed from the shared pool and given back when it is disposed. A large answer
/// is thus neither one block of memory nor a text: blocks that large are kept apart by the runtime and collected only with the
/// oldest generation, and a server making many of them a second spends its time collecting them.
/// </summary>
public sealed class AnswerBytes : IBufferWriter<byte>, IDisposable
{
    // Below the size from which the runtime counts a block among the large ones.
    private const int PieceLength = 64 * 1024;

    private readonly List<(byte[] Piece, int Used)> pieces = [];
    private int sent;
    private bool disposed;
    private AnswerBudget? budget;
    private long held;

    /// <summary>The bytes written so far.</summary>
    public long Length { get; private set; }

    /// <summary>
    /// The bytes written, piece by piece in order, each given back once the next is asked for: a server sends an answer on as its
    /// caller takes it, and holds no more of it than is still to be sent.
    /// </summary>
    public IEnumerable<ReadOnlyMemory<byte>> Send()
    {
        for (; sent < pieces.Count; sent++)
        {
            yield return new(pieces[sent].Piece, 0, pieces[sent].Used);
            ArrayPool<byte>.Shared.Return(pieces[sent].Piece);
        }
    }

    /// <summary>
    /// Holds <paramref name="bytes"/> of the <paramref name="answers"/>' budget, what was read to make this answer, until it is sent
    /// whole or dropped, so that answers that their callers are slow to take count as the answers being made do.
    /// </summary>
    internal void Hold(AnswerBudget answers, long bytes)
    {
        (budget, held) = (answers, held + bytes);
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var wanted = Math.Max(sizeHint, 1);
        if (pieces.Count == 0 || pieces[^1].Piece.Length - pieces[^1].Used < wanted)
            pieces.Add((ArrayPool<byte>.Shared.Rent(Math.Max(wanted, PieceLength)), 0));
        var (piece, used) = pieces[^1];
        return piece.AsMemory(used);
    }

    public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

    public void Advance(int count)
    {
        var (piece, used) = pieces[^1];
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, piece.Length - used);
        pieces[^1] = (piece, used + count);
        Length += count;
    }

    /// <summary>Forgets what was written, as an answer begun and then refused must.</summary>
    public void Clear()
    {
        GiveBack();
        Length = 0;
    }

    /// <summary>The text written, as the game's own backend hands it over.</summary>
    public override string ToString()
    {
        if (pieces.Count == 1)
            return Encoding.UTF8.GetString(pieces[0].Piece, 0, pieces[0].Used);
        var whole = GC.AllocateUninitializedArray<byte>(checked((int)Length));
        var at = 0;
        foreach (var (piece, used) in pieces)
        {
            piece.AsSpan(0, used).CopyTo(whole.AsSpan(at));
            at += used;
        }
        return Encoding.UTF8.GetString(whole);
    }

    public void Dispose()
    {
        disposed = true;
        GiveBack();
    }

    private void GiveBack()
    {
        foreach (var (piece, _) in pieces.Skip(sent))
            ArrayPool<byte>.Shared.Return(piece);
        pieces.Clear();
        sent = 0;
        budget?.Return(held);
        held = 0;
    }
}
