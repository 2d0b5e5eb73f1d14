using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Marrowfen.Backend;

/// <summary>
/// The built-in settings and the seasonal offer that runs today, under those of the operator's file of the same name beside the database.
/// </summary>
internal sealed class RemoteSettings(BackendOptions options)
{
    private const string FileName = "remote-settings.json";
    private const string GiftLifetimeSetting = "ExpireTimeDonate";

    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    // The text of a setting is parsed by the game and never put into a page.
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Map defaults = Parse(EmbeddedData.Read(FileName));
    private readonly Campaigns campaigns = new();
    private Map overrides = [];

    /// <summary>Reads the operator's file anew, so that a change needs no restart.</summary>
    public Map Current()
    {
        var path = Path.Combine(options.Folder, FileName);
        try
        {
            overrides = File.Exists(path) ? Parse(File.ReadAllText(path)) : [];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException)
        {
            // A slip of the operator's must not take the settings from every player: the last good ones stay.
            options.OnDamage?.Invoke($"{path} cannot be read, so the last good settings stay: {error.Message}");
        }
        var offer = new Map { [Campaigns.Setting] = campaigns.OfferOn(DateOnly.FromDateTime(options.Clock.GetLocalNow().DateTime)) };
        return defaults.With(offer).With(overrides);
    }

    /// <summary>How long a gift waits for its receiver: "ExpireTimeDonate" days, or the built-in ones if the operator's are none.</summary>
    public TimeSpan GiftLifetime() =>
        TimeSpan.FromDays(Days(Current()) ?? Days(defaults) ?? throw new InvalidDataException($"{GiftLifetimeSetting} has no default."));

    // Ten years at most, so that no setting can overflow a time stamp.
    private static double? Days(Map settings) =>
        double.TryParse(settings.GetValueOrDefault(GiftLifetimeSetting) as string, CultureInfo.InvariantCulture, out var days)
        && days is > 0 and < 3650
            ? days
            : null;

    private static Map Parse(string json)
    {
        using var document = JsonDocument.Parse(json, Lenient);
        var settings = new Map();
        foreach (var setting in document.RootElement.EnumerateObject())
        {
            var isText = setting.Value.ValueKind == JsonValueKind.String;
            settings[setting.Name] = isText ? setting.Value.GetString() : JsonSerializer.Serialize(setting.Value, Compact);
        }
        return settings;
    }
}
