using System.Globalization;

namespace SocialServices;

/// <summary>Reads documents, parameters and answers without throwing: a missing map, key or kind gives the empty value.</summary>
public static class MapReading
{
    extension(IReadOnlyDictionary<string, object?>? map)
    {
        public object? Value(string key) => map?.GetValueOrDefault(key);

        public string Text(string key) => Convert.ToString(map.Value(key), CultureInfo.InvariantCulture) ?? "";

        public bool Flag(string key) => map.Value(key) is true;

        public int Integer(string key, int fallback = 0) => map.Value(key) switch
        {
            int number => number,
            long number => int.CreateSaturating(number),
            double number => int.CreateSaturating(number),
            _ => fallback,
        };

        public Dictionary<string, object?>? Map(string key) => map.Value(key) as Dictionary<string, object?>;

        /// <summary>Copies of the maps in a list, so that a cached answer survives what the caller does to them.</summary>
        public List<Dictionary<string, object?>> Rows(string key) =>
            map.Value(key) is IEnumerable<object?> items
                ? [.. items.OfType<Dictionary<string, object?>>().Select(row => new Dictionary<string, object?>(row))]
                : [];
    }
}
