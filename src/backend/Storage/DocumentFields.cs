namespace Marrowfen.Backend;

/// <summary>How written fields become stored ones, and what a document may hold.</summary>
internal static class DocumentFields
{
    // Well under what ValueJson reads, so that whatever one player stores fits into an answer to another.
    private const int MaxDepth = 12;
    private const int MaxNameLength = 128;

    /// <summary>Maps are merged into maps, other values replace, and sentinels are carried out. Neither argument is changed.</summary>
    public static Map Merge(Map stored, Map written, RequestClock clock) => Merge(stored, written, clock, depth: 1);

    /// <summary>Every field, those of inner maps too, under its dotted path. A name with a dot of its own has no path.</summary>
    public static IEnumerable<(string Path, object? Value)> Flatten(Map fields, string prefix = "")
    {
        foreach (var (name, value) in fields.Where(field => !field.Key.Contains('.')))
        {
            yield return (prefix + name, value);
            foreach (var inner in value is Map map ? Flatten(map, $"{prefix}{name}.") : [])
                yield return inner;
        }
    }

    public static bool TryFind(Map fields, string path, out object? value)
    {
        value = fields;
        foreach (var name in path.Split('.'))
        {
            if (value is not Map map || !map.TryGetValue(name, out value))
                return false;
        }
        return true;
    }

    public static Map WithinSize(Map fields, int maxLength) =>
        ValueJson.Write(fields).Length <= maxLength ? fields : throw BackendException.TooLarge("The fields are too large.");

    private static Map Merge(Map stored, Map written, RequestClock clock, int depth)
    {
        var merged = new Map(stored);
        foreach (var (name, value) in written)
        {
            if (name.Length > MaxNameLength)
                throw BackendException.Malformed("A field's name is too long.");
            if (value is FieldSentinel.Delete)
                merged.Remove(name);
            else
                merged[name] = Resolve(merged.GetValueOrDefault(name), value, clock, depth);
        }
        return merged;
    }

    private static object? Resolve(object? stored, object? written, RequestClock clock, int depth) => written switch
    {
        _ when depth > MaxDepth => throw BackendException.Malformed("The fields are nested too deeply."),
        FieldSentinel.ServerTimestamp => clock.ServerTimestamp,
        FieldSentinel.Delete => throw BackendException.Malformed("An item of a list cannot be deleted."),
        int integer => (long)integer,
        Map map => Merge(stored as Map ?? [], map, clock, depth + 1),
        IEnumerable<object?> list => list.Select(item => Resolve(null, item, clock, depth + 1)).ToList(),
        _ => written,
    };
}
