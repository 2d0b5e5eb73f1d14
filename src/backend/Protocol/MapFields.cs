namespace Marrowfen.Backend;

/// <summary>Reads typed fields of a map. A field of the wrong type, or a required one that is missing, is a malformed request.</summary>
internal static class MapFields
{
    public static string Text(this Map map, string key) => map.OptionalText(key) ?? throw Missing(key);

    /// <summary>Null when the field is missing, null or empty.</summary>
    public static string? OptionalText(this Map map, string key) => map.Optional<string>(key) is { Length: > 0 } text ? text : null;

    public static long Integer(this Map map, string key) => map.OptionalInteger(key) ?? throw Missing(key);

    public static long? OptionalInteger(this Map map, string key) => map.GetValueOrDefault(key) switch
    {
        null => null,
        long integer => integer,
        double number when number == (long)number => (long)number,
        _ => throw WrongType(key),
    };

    public static bool Flag(this Map map, string key) => map.Optional<bool?>(key) ?? false;

    public static Map Child(this Map map, string key) => map.Optional<Map>(key) ?? throw Missing(key);

    /// <summary>Empty when the field is missing.</summary>
    public static List<T> Items<T>(this Map map, string key) =>
        [.. (map.Optional<List<object?>>(key) ?? []).Select(item => item is T typed ? typed : throw WrongType(key))];

    public static T? Optional<T>(this Map map, string key) => map.GetValueOrDefault(key) switch
    {
        null => default,
        T value => value,
        _ => throw WrongType(key),
    };

    /// <summary>Checks fields that are stored unread, as other players' games will expect this type. Missing ones pass.</summary>
    public static void Require<T>(this Map map, params string[] keys)
    {
        foreach (var key in keys)
            map.Optional<T>(key);
    }

    /// <summary>Whether the field holds exactly this text, whatever else it might hold.</summary>
    public static bool Holds(this Map map, string key, string text) => text.Equals(map.GetValueOrDefault(key));

    public static Map Without(this Map map, params string[] keys) => new(map.Where(field => !keys.Contains(field.Key)));

    /// <summary>A copy in which the given fields replace those of the same name.</summary>
    public static Map With(this Map map, Map fields)
    {
        var copy = new Map(map);
        foreach (var (key, value) in fields)
            copy[key] = value;
        return copy;
    }

    private static BackendException Missing(string key) => BackendException.Malformed($"\"{key}\" is missing.");

    private static BackendException WrongType(string key) => BackendException.Malformed($"\"{key}\" has the wrong type.");
}
