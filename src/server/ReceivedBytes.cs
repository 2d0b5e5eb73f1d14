using System.Buffers;

namespace Marrowfen.Server;

/// <summary>
/// The bytes of a body that arrives slowly, taken from its connection as they come and held in blocks of the web server's own pool,
/// given back when disposed. They cost what the web server's buffers would have, and the runtime never moves them as it collects,
/// as it would a thousand bodies held for seconds in arrays of its own.
/// </summary>
internal sealed class ReceivedBytes(MemoryPool<byte> pool) : IDisposable
{
    private readonly List<(IMemoryOwner<byte> Block, int Used)> blocks = [];

    public long Length { get; private set; }

    public void Add(in ReadOnlySequence<byte> bytes)
    {
        foreach (var memory in bytes)
        {
            var left = memory.Span;
            while (!left.IsEmpty)
            {
                if (blocks.Count == 0 || blocks[^1].Used == blocks[^1].Block.Memory.Length)
                    blocks.Add((pool.Rent(), 0));
                var (block, used) = blocks[^1];
                var count = Math.Min(left.Length, block.Memory.Length - used);
                left[..count].CopyTo(block.Memory.Span[used..]);
                blocks[^1] = (block, used + count);
                left = left[count..];
                Length += count;
            }
        }
    }

    /// <summary>The bytes in order, as one sequence over the blocks that hold them.</summary>
    public ReadOnlySequence<byte> AsSequence()
    {
        if (blocks.Count == 0)
            return ReadOnlySequence<byte>.Empty;
        var first = new Segment(blocks[0].Block.Memory[..blocks[0].Used], 0);
        var last = first;
        foreach (var (block, used) in blocks.Skip(1))
            last = last.Then(block.Memory[..used]);
        return new(first, 0, last, last.Memory.Length);
    }

    public void Dispose()
    {
        foreach (var (block, _) in blocks)
            block.Dispose();
        blocks.Clear();
    }

    private sealed class Segment : ReadOnlySequenceSegment<byte>
    {
        public Segment(ReadOnlyMemory<byte> memory, long runningIndex) => (Memory, RunningIndex) = (memory, runningIndex);

        public Segment Then(ReadOnlyMemory<byte> memory)
        {
            var next = new Segment(memory, RunningIndex + Memory.Length);
            Next = next;
            return next;
        }
    }
}
