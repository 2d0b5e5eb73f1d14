using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Marrowfen.Game.Common;

/// <summary>The game's one JSON setup: records of public fields, read leniently because remote texts are typed by hand.</summary>
public static class GameJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions TreeOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        // A tree would otherwise accept a repeated member now and throw when it is first walked.
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// Works out on a pool thread how records of these types are read and written, and writes and reads back a fresh record of each
    /// once, so that their accessors and converters are compiled. A record's first reading otherwise pays for that inside its frame,
    /// which for a stored record or a configuration is often the one that wakes the main scene.
    /// </summary>
    public static void PrepareAhead(params Type[] types)
    {
        Options.MakeReadOnly(populateMissingResolver: true);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            foreach (var type in types)
                WriteAndReadBack(Options.GetTypeInfo(type));
        });
    }

    public static string Write(object? record) => JsonSerializer.Serialize(record, Options);

    private static void WriteAndReadBack(JsonTypeInfo record)
    {
        if (record.CreateObject is not { } create)
            return;
        try
        {
            JsonSerializer.Deserialize(JsonSerializer.Serialize(create(), record), record);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            // A record that cannot make the round trip unaided is compiled at its first real reading instead.
        }
    }

    /// <summary>The record that the text spells; null when the text is empty, damaged, of another shape or the word null.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? record) where T : class => (record = Read<T>(text)) != null;

    /// <summary>The text as a tree; null when it is empty or damaged.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonNode.Parse(text, documentOptions: TreeOptions);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text as a tree; null unless it is a JSON object.</summary>
    public static JsonObject? ParseObject(string? text) => Parse(text) as JsonObject;
}
