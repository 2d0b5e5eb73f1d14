namespace ZEdidaruvo;

/// <summary>A save file's content: record names and, at the same positions, each record's JSON text.</summary>
internal sealed class LoadGameDictionary
{
    public List<string>? _keys;
    public List<string?>? _values;

    public bool IsWhole => _keys != null && _keys.Count == _values?.Count;

    public string TextOf(string name) => _keys?.IndexOf(name) is { } index and >= 0 ? _values?[index] ?? "" : "";
}
