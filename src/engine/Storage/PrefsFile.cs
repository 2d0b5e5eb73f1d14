using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marrowfen.Engine;

/// <summary>The preferences on disk: a JSON file, and the one before it as the last good copy.</summary>
internal sealed partial class PrefsFile(string path)
{
    public const string Name = "prefs.json";

    private readonly string _backupPath = path + ".bak";
    private readonly List<string> _damaged = [];

    public Dictionary<string, object> Load()
    {
        var values = Read(path) ?? Read(_backupPath) ?? [];
        TrySetDamagedAside();
        return values;
    }

    public bool TrySave(Dictionary<string, object> values)
    {
        var contents = new Contents(All<int>(values), All<float>(values), All<string>(values));
        return TrySetDamagedAside()
            && AtomicFile.TryWrite(path, JsonSerializer.SerializeToUtf8Bytes(contents, Json.Default.Contents), _backupPath);
    }

    private static Dictionary<string, T> All<T>(Dictionary<string, object> values) =>
        values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    private bool TrySetDamagedAside()
    {
        _damaged.RemoveAll(AtomicFile.TrySetAside);
        return _damaged.Count == 0;
    }

    private Dictionary<string, object>? Read(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            var contents = JsonSerializer.Deserialize(File.ReadAllBytes(file), Json.Default.Contents) ?? throw new JsonException();
            var values = new Dictionary<string, object>();
            CopyInto(values, contents.Ints);
            CopyInto(values, contents.Floats);
            CopyInto(values, contents.Strings);
            return values;
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsDiskFault(exception))
        {
            _damaged.Add(file);
            return null;
        }
    }

    private static void CopyInto<T>(Dictionary<string, object> values, Dictionary<string, T> section)
    {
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
