namespace Marrowfen.Engine;

/// <summary>The preferences in memory, and when they go to disk.</summary>
internal sealed class PrefsSystem : EngineSystem
{
    /// <summary>Changes come in bursts; one write takes the whole burst.</summary>
    private const float SaveDelay = 0.5f;
    private const float RetryDelay = 10;

    private readonly PrefsFile _file = new(DataFolder.PathOf(PrefsFile.Name));
    private readonly Dictionary<string, object> _values;
    private float? _secondsUntilSave;

    public PrefsSystem() => _values = _file.Load();

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        if (value.Equals(Get(key)))
            return;
        _values[key] = value;
        _secondsUntilSave ??= SaveDelay;
    }

    public void Delete(string key)
    {
        if (_values.Remove(key))
            _secondsUntilSave ??= SaveDelay;
    }

    public bool Save()
    {
        if (_secondsUntilSave is not null)
            _secondsUntilSave = _file.TrySave(_values) ? null : RetryDelay;
        return _secondsUntilSave is null;
    }

    protected internal override void Step()
    {
        _secondsUntilSave -= Time.RealDelta;
        if (_secondsUntilSave <= 0)
            Save();
    }

    protected internal override void OnPause(bool paused) => Save();

    protected internal override void Dispose() => Save();
}
