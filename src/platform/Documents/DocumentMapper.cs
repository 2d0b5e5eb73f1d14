using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Marrowfen.Platform;

/// <summary>
/// Turns records into document fields and back. Each public read-write property is the field of its name, except the document's
/// own <c>id</c>, which is never stored.
/// </summary>
public static class DocumentMapper
{
    private const string IdProperty = "id";

    /// <summary>The fields of a map or a record as plain values that share nothing with it.</summary>
    public static Dictionary<string, object?> ToFields(object data)
    {
        if (data is IEnumerable<KeyValuePair<string, object?>> map)
            return map.ToDictionary(entry => entry.Key, entry => ToPlain(entry.Value));
        if (data is IDictionary typedMap)
            return typedMap.Keys.Cast<string>().ToDictionary(key => key, key => ToPlain(typedMap[key]));

        return PropertiesOf(data.GetType()).Where(p => p.Name != IdProperty).ToDictionary(p => p.Name, p => ToPlain(p.GetValue(data)));
    }

    /// <summary>Any value as one of the kinds that a document holds.</summary>
    public static object? ToPlain(object? value) => value switch
    {
        null or bool or long or double or string or Timestamp or FieldSentinel => value,
        byte or short or int or uint or Enum => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        // Through its shortest text, so that 0.1f is stored as 0.1.
        float single => double.Parse(single.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture),
        DateTime utc => Timestamp.FromUtc(utc),
        IEnumerable items and not (IDictionary or IEnumerable<KeyValuePair<string, object?>>) =>
            items.Cast<object?>().Select(ToPlain).ToList(),
        _ => ToFields(value),
    };

    /// <summary>Other players write documents too, so a field of the wrong kind is passed over like a missing one.</summary>
    public static T ToRecord<T>(string id, IReadOnlyDictionary<string, object?> fields) where T : new() =>
        (T)Fill(new T(), new Dictionary<string, object?>(fields) { [IdProperty] = id });

    private static object Fill(object record, Dictionary<string, object?> fields)
    {
        foreach (var property in PropertiesOf(record.GetType()))
        {
            if (Read(fields.GetValueOrDefault(property.Name), property.PropertyType) is { } value)
                property.SetValue(record, value);
        }
        return record;
    }

    private static object? Read(object? value, Type type) => value switch
    {
        _ when type.IsInstanceOfType(value) => ToPlain(value),
        long or double => ReadNumber(Convert.ToDouble(value, CultureInfo.InvariantCulture), type),
        List<object?> items => ReadList(items, type),
        Dictionary<string, object?> fields when type.GetConstructor([]) is { } create => Fill(create.Invoke([]), fields),
        _ => null,
    };

    private static object? ReadNumber(double number, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 => (int)number,
        TypeCode.Int64 => (long)number,
        TypeCode.Single => (float)number,
        TypeCode.Double => number,
        _ => null,
    };

    private static IList? ReadList(List<object?> items, Type type)
    {
        var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        if ((isList ? type.GenericTypeArguments[0] : type.GetElementType()) is not { } itemType)
            return null;

        var read = items.Select(item => Read(item, itemType)).OfType<object>().ToArray();
        var array = Array.CreateInstance(itemType, read.Length);
        Array.Copy(read, array, read.Length);
        return isList ? (IList?)Activator.CreateInstance(type, [array]) : array;
    }

    private static IEnumerable<PropertyInfo> PropertiesOf(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanRead && p.CanWrite);
}
