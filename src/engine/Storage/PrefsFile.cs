/*
 * Turns a dictionary of mixed values into JSON and back. Saving sorts the values by type into
 * three sections and hands the bytes to the kept file; loading merges the sections into one
 * dictionary again. Bytes that Read cannot use come back as null, which makes KeptFile fall back
 * on the copy.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marrowfen.Engine;

/// <summary>The preferences on disk: a JSON file, and the one before it as the last good copy.</summary>
internal sealed partial class PrefsFile(string path)
{
    public const string Name = "prefs.json";

    private readonly KeptFile<Dictionary<string, object>> _file = new(path, Read);

    public Dictionary<string, object> Load() => _file.Load() ?? [];

    public bool TrySave(Dictionary<string, object> values)
    {
        var contents = new Contents(All<int>(values), All<float>(values), All<string>(values));
        return _file.TrySave(JsonSerializer.SerializeToUtf8Bytes(contents, Json.Default.Contents));
    }

    /// <summary>
    /// A boxed value matches its exact type only, so the int 3 goes to the ints and not to the
    /// floats too. A value of a fourth type would be left out without an error.
    /// </summary>
    private static Dictionary<string, T> All<T>(Dictionary<string, object> values) =>
        values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    private static Dictionary<string, object>? Read(byte[] bytes)
    {
        try
        {
            // The JSON text null parses without an error, so it is made one here.
            var contents = JsonSerializer.Deserialize(bytes, Json.Default.Contents) ?? throw new JsonException();
            var values = new Dictionary<string, object>();
            CopyInto(values, contents.Ints);
            CopyInto(values, contents.Floats);
            CopyInto(values, contents.Strings);
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void CopyInto<T>(Dictionary<string, object> values, Dictionary<string, T> section)
    {
        // The serializer does not enforce nullable annotations on values inside a dictionary, so a
        // null string is caught here. A key in two sections keeps the later one's value.
        foreach (var (key, value) in section)
            values[key] = value ?? throw new JsonException();
    }

    private sealed record Contents(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings);

    [JsonSerializable(typeof(Contents))]
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true)]
    private sealed partial class Json : JsonSerializerContext;
}
