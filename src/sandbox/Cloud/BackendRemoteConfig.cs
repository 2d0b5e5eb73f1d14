using System.Globalization;
using System.Text.Json;
using Marrowfen.Backend;

namespace Marrowfen.Sandbox;

/// <summary>The remote settings, fetched from the backend. What was activated last is kept for launches that cannot fetch.</summary>
public sealed class BackendRemoteConfig(BackendLink link) : IRemoteConfig
{
    private static readonly string[] TrueTexts = ["1", "true", "t", "yes", "y", "on"];

    private readonly string _activatedPath = DataFolder.PathOf("remote-activated.json");
    private readonly string _overridesPath = DataFolder.PathOf("remote-overrides.json");
    private Dictionary<string, string> _defaults = [];

    public ReplyQueue Replies { get; } = new();

    /// <summary>Only recorded: every fetch goes to the backend, within the connection's own time limit.</summary>
    public RemoteConfigSettings? Settings { get; private set; }

    /// <summary>Given a key and its text, answers the text that the game reads in its place.</summary>
    public Func<string, string, string> Alters { get; set; } = (_, text) => text;

    private Dictionary<string, string> Activated { get => field ??= Load(_activatedPath); set; }

    /// <summary>Makes every later fetch on this data folder bring this value, whatever the backend holds.</summary>
    public void Serve(string key, string value) => Store(_overridesPath, new(Load(_overridesPath)) { [key] = value });

    public Task SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        _defaults = defaults.ToDictionary(entry => entry.Key, entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "");
        return Task.CompletedTask;
    }

    public Task SetSettings(RemoteConfigSettings settings)
    {
        Settings = settings;
        return Task.CompletedTask;
    }

    public async Task FetchAndActivate()
    {
        // The settings are everyone's, so the request carries no session and no secret.
        var fetch = Replies.AnswerFromBackground(() => new BackendClient(link.Connection, deviceSecret: "").GetRemoteSettingsAsync());
        var fetched = await fetch.ConfigureAwait(false);
        foreach (var (key, value) in Load(_overridesPath))
            fetched[key] = value;
        Activated = fetched;
        Store(_activatedPath, fetched);
    }

    public string GetText(string key) => Alters(key, Activated.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, ""));

    public bool GetBool(string key) => TrueTexts.Contains(GetText(key).Trim(), StringComparer.OrdinalIgnoreCase);

    public long GetInteger(string key) =>
        long.TryParse(GetText(key), CultureInfo.InvariantCulture, out var number) ? number : throw NotA("whole number", key);

    public double GetNumber(string key) =>
        double.TryParse(GetText(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw NotA("number", key);

    private static FormatException NotA(string kind, string key) => new($"The setting \"{key}\" is not a {kind}.");

    private static void Store(string path, Dictionary<string, string> values) =>
        AtomicFile.TryWrite(path, JsonSerializer.Serialize(values));

    private static Dictionary<string, string> Load(string path)
    {
        try
        {
            return (File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) : null) ?? [];
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsDiskFault(exception))
        {
            Log.Warning($"{Path.GetFileName(path)} cannot be read: {exception.Message}");
            return [];
        }
    }
}
