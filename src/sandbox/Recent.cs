using System.Collections;

namespace Marrowfen.Sandbox;

/// <summary>What a stand-in was sent, oldest first. It keeps only the latest entries, so a long session does not grow it.</summary>
public sealed class Recent<T>(int capacity = 200) : IReadOnlyCollection<T>
{
    private readonly Queue<T> _entries = new();

    public int Count => _entries.Count;

    public void Add(T entry)
    {
        lock (_entries)
        {
            if (_entries.Count == capacity)
                _entries.Dequeue();
            _entries.Enqueue(entry);
        }
    }

    public void Clear()
    {
        lock (_entries)
            _entries.Clear();
    }

    public IEnumerator<T> GetEnumerator()
    {
        lock (_entries)
            return _entries.ToList().GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
