namespace Marrowfen.Desktop.Rendering;

/// <summary>Keeps what was uploaded to the GPU, and lets go of what has gone unused for longest when over its budget.</summary>
/// <param name="isGone">Answers whether a key can never be asked for again; such entries are let go of within a second.</param>
internal sealed class GpuCache<TKey, TValue>(
    long budgetBytes, Action<TValue> unload, IEqualityComparer<TKey>? comparer = null, Func<TKey, bool>? isGone = null)
    where TKey : notnull
{
    /// <summary>What even the smallest texture costs, so that thousands of old labels cannot pile up within the budget.</summary>
    private const int LeastBytes = 32 << 10;

    private const int FramesBetweenSweeps = 60;

    private readonly Dictionary<TKey, Entry> _entries = new(comparer);
    private long _bytes;
    private long _frame;

    /// <summary>How many bytes it has let go of since it was made.</summary>
    public long BytesLetGo { get; private set; }

    public bool TryGet(TKey key, out TValue value)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            value = default!;
            return false;
        }
        entry.LastFrame = _frame;
        value = entry.Value;
        return true;
    }

    public TValue Add(TKey key, TValue value, int bytes)
    {
        var entry = new Entry(value, Math.Max(bytes, LeastBytes)) { LastFrame = _frame };
        _entries.Add(key, entry);
        _bytes += entry.Bytes;
        return value;
    }

    /// <summary>What this frame used is never evicted.</summary>
    public void EndFrame()
    {
        if (isGone is not null && _frame % FramesBetweenSweeps == 0)
            Sweep(isGone);
        if (_bytes > budgetBytes)
            ShrinkTo(budgetBytes * 3 / 4);
        _frame++;
    }

    private void Sweep(Func<TKey, bool> isGone)
    {
        foreach (var (key, entry) in _entries)
        {
            // Removing while going through is allowed, and allocates nothing.
            if (isGone(key))
                Remove(key, entry);
        }
    }

    private void ShrinkTo(long bytes)
    {
        foreach (var (key, entry) in _entries.Where(pair => pair.Value.LastFrame < _frame).OrderBy(pair => pair.Value.LastFrame))
        {
            if (_bytes <= bytes)
                return;
            Remove(key, entry);
        }
    }

    private void Remove(TKey key, Entry entry)
    {
        _entries.Remove(key);
        _bytes -= entry.Bytes;
        BytesLetGo += entry.Bytes;
        unload(entry.Value);
    }

    private sealed record Entry(TValue Value, int Bytes)
    {
        public long LastFrame { get; set; }
    }
}
