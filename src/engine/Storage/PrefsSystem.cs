namespace Marrowfen.Engine;

/// <summary>The preferences in memory, and when they go to disk.</summary>
internal sealed class PrefsSystem : EngineSystem
{
    /// <summary>Changes come in bursts; one write takes the whole burst.</summary>
    private const float SaveDelay = 0.5f;

    private readonly PrefsFile _file = new(DataFolder.PathOf(PrefsFile.Name));
    private readonly Dictionary<string, object> _values;
    private readonly ScheduledSave _save;

    public PrefsSystem()
    {
        _values = _file.Load();
        _save = new(() => _file.TrySave(_values));
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        if (value.Equals(Get(key)))
            return;
        _values[key] = value;
        _save.Within(SaveDelay);
    }

    public void Delete(string key)
    {
        if (_values.Remove(key))
            _save.Within(SaveDelay);
    }

    public bool Save() => _save.IfOwed();
}
