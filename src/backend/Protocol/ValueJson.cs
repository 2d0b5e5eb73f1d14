using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Marrowfen.Backend;

/// <summary>
/// Values as JSON, on the wire and on disk. Reading gives null, bool, long, double, string, DateTimeOffset (UTC),
/// <see cref="FieldSentinel"/>, List&lt;object?&gt; and Dictionary&lt;string, object?&gt;. Writing also takes int, float and any
/// other list or text-keyed dictionary.
/// </summary>
public static class ValueJson
{
    private const int MaxDepth = 24;

    // What JSON lacks is an object with one of these keys. A real key that begins with the mark has it doubled.
    private const char Mark = '$';
    private const string TimestampKey = "$timestamp";
    private const string SentinelKey = "$sentinel";

    private static readonly SearchValues<char> MustEscape =
        SearchValues.Create([.. Enumerable.Range(0, 0x20).Select(code => (char)code), '"', '\\']);

    public static string Write(object? value)
    {
        using var bytes = new AnswerBytes();
        Write(bytes, value);
        return bytes.ToString();
    }

    /// <summary>Writes the value's JSON as UTF-8, the same bytes as those of the text that <see cref="Write(object?)"/> gives.</summary>
    public static void Write(IBufferWriter<byte> into, object? value)
    {
        using var json = new Utf8JsonWriter(into);
        Write(json, value);
    }

    public static object? Read(string json) => Read(() => JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth }));

    /// <summary>Reads the value from its JSON as UTF-8, as <see cref="Read(string)"/> does from its text.</summary>
    public static object? Read(ReadOnlyMemory<byte> json) =>
        Read(() => JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth }));

    public static Map ReadMap(string json) => Read(json) as Map ?? throw BackendException.Malformed("A JSON object is expected.");

    public static Map ReadMap(ReadOnlyMemory<byte> json) =>
        Read(json) as Map ?? throw BackendException.Malformed("A JSON object is expected.");

    private static object? Read(Func<JsonDocument> parse)
    {
        try
        {
            using var document = parse();
            return Read(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw BackendException.Malformed("The text is not well-formed JSON of the supported values.");
        }
    }

    private static void Write(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int or long:
                json.WriteNumberValue(Convert.ToInt64(value));
                break;
            case float or double:
                json.WriteRawValue(FloatText(Convert.ToDouble(value)));
                break;
            case string text:
                WriteText(json, text);
                break;
            case DateTimeOffset time:
                WriteMarked(json, TimestampKey, time.UtcDateTime.ToString("O"));
                break;
            case FieldSentinel sentinel:
                WriteMarked(json, SentinelKey, sentinel.ToString());
                break;
            case IDictionary map:
                WriteMap(json, map);
                break;
            case StoredJson stored:
                json.WriteRawValue(stored.Utf8.Span, skipInputValidation: true);
                break;
            case IEnumerable list:
                json.WriteStartArray();
                foreach (var item in list)
                    Write(json, item);
                json.WriteEndArray();
                break;
            default:
                throw BackendException.Malformed($"A {value.GetType().Name} cannot be stored.");
        }
    }

    // Only what JSON itself requires is escaped, so that a text takes as much room, stored and sent, in any script as it has letters.
    // A broken surrogate pair is left to the writer, which writes the replacement character in its place, as it always has: no text
    // that cannot be read back is stored or sent.
    private static void WriteText(Utf8JsonWriter json, string text)
    {
        if (!IsWellFormed(text))
        {
            json.WriteStringValue(text);
            return;
        }
        if (!text.AsSpan().ContainsAny(MustEscape))
        {
            // Quoted in a borrowed buffer, as a long text quoted anew would be a block of the runtime's costliest to collect.
            var quoted = ArrayPool<char>.Shared.Rent(text.Length + 2);
            quoted[0] = '"';
            text.CopyTo(quoted.AsSpan(1));
            quoted[text.Length + 1] = '"';
            json.WriteRawValue(quoted.AsSpan(0, text.Length + 2), skipInputValidation: true);
            ArrayPool<char>.Shared.Return(quoted);
            return;
        }
        var escaped = new StringBuilder(text.Length + 8).Append('"');
        foreach (var letter in text)
        {
            _ = letter switch
            {
                '"' or '\\' => escaped.Append('\\').Append(letter),
                < ' ' => escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)letter:X4}"),
                _ => escaped.Append(letter),
            };
        }
        json.WriteRawValue(escaped.Append('"').ToString(), skipInputValidation: true);
    }

    private static bool IsWellFormed(string text)
    {
        var rest = text.AsSpan();
        while (rest.IndexOfAnyInRange('\uD800', '\uDFFF') is var at and >= 0)
        {
            if (Rune.DecodeFromUtf16(rest[at..], out _, out var length) != OperationStatus.Done)
                return false;
            rest = rest[(at + length)..];
        }
        return true;
    }

    // A whole double keeps its ".0", or it would come back as an integer.
    private static string FloatText(double number)
    {
        if (!double.IsFinite(number))
            throw BackendException.Malformed("Numbers must be finite.");
        var text = number.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }

    private static void WriteMarked(Utf8JsonWriter json, string key, string text)
    {
        json.WriteStartObject();
        json.WriteString(key, text);
        json.WriteEndObject();
    }

    private static void WriteMap(Utf8JsonWriter json, IDictionary map)
    {
        json.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            var key = entry.Key as string ?? throw BackendException.Malformed("The keys of a map must be texts.");
            json.WritePropertyName(key.StartsWith(Mark) ? Mark + key : key);
            Write(json, entry.Value);
        }
        json.WriteEndObject();
    }

    private static object? Read(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Number when json.TryGetInt64(out var integer) => integer,
        JsonValueKind.Number => double.IsFinite(json.GetDouble()) ? json.GetDouble() : throw new FormatException(),
        JsonValueKind.Array => json.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.Object => ReadObject(json),
        _ => null,
    };

    private static object ReadObject(JsonElement json)
    {
        if (json.TryGetProperty(TimestampKey, out var time))
            return time.GetDateTimeOffset().ToUniversalTime();
        if (json.TryGetProperty(SentinelKey, out var name))
            return Enum.GetValues<FieldSentinel>().Single(sentinel => name.ValueEquals(sentinel.ToString()));

        var map = new Map();
        foreach (var member in json.EnumerateObject())
            map[member.Name.StartsWith(Mark) ? member.Name[1..] : member.Name] = Read(member.Value);
        return map;
    }
}
