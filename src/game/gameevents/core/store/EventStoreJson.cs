using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace PVKGameEvent;

/// <summary>The format of an event's file: one compact JSON object in printable ASCII, its members in the order of the map.</summary>
internal static class EventStoreJson
{
    public static string Write(OrderedDictionary<string, object> map) =>
        $"{{{string.Join(',', map.Select(member => $"{Quote(member.Key)}:{Spell(member.Value)}"))}}}";

    /// <summary>None unless the text is a JSON object.</summary>
    public static OrderedDictionary<string, object>? Read(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var map = new OrderedDictionary<string, object>();
            foreach (var member in document.RootElement.EnumerateObject().Where(member => member.Value.ValueKind != JsonValueKind.Null))
                map[member.Name] = ValueOf(member.Value);
            return map;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static object ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => value.GetDouble(),
        // The reader's own unescaping refuses half a surrogate pair, which would cost the whole store.
        JsonValueKind.String => Regex.Unescape(value.GetRawText()[1..^1]),
        _ => value.GetRawText(),
    };

    // JSON has no infinite numbers; as strings they still read back.
    private static string Spell(object value) =>
        value is long || (value is float or double && double.IsFinite(Convert.ToDouble(value, CultureInfo.InvariantCulture)))
            ? TextOf(value)
            : Quote(TextOf(value));

    private static string Quote(string text) => $"\"{string.Concat(text.Select(Escape))}\"";

    private static string Escape(char unit) => unit switch
    {
        '"' or '\\' => $"\\{unit}",
        '\b' => @"\b",
        '\f' => @"\f",
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        < ' ' or > '~' => $"\\u{(int)unit:x4}",
        _ => unit.ToString(),
    };
}
