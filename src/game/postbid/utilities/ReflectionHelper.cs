/*
 * Reads and writes members by name on objects whose type may or may not have them, as the ad
 * strategies need for the creative id. Each call tries the field first and then the property, with
 * case-sensitive names. A null object or name finds nothing.
 */
using System.Reflection;

namespace PvkSDK.PostBidSDK;

/// <summary>Reaches a record's instance field (of any visibility), or else its public property, by name.</summary>
public static class ReflectionHelper
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    public static bool HasFieldOrProperty(object? record, string? name) =>
        Field(record, name) is not null || Property(record, name) is not null;

    /// <summary>
    /// Null can mean a missing member, an unreadable property or a null value; HasFieldOrProperty
    /// tells the first case apart.
    /// </summary>
    public static object? GetValue(object? record, string? name)
    {
        if (Field(record, name) is { } field)
            return field.GetValue(record);
        return Property(record, name) is { CanRead: true } property ? property.GetValue(record) : null;
    }

    /// <summary>
    /// Returns false if there is no writable member, but a value of the wrong type throws.
    /// </summary>
    public static bool SetValue(object? record, string? name, object? value)
    {
        if (Field(record, name) is { IsInitOnly: false } field)
            field.SetValue(record, value);
        else if (Property(record, name) is { CanWrite: true } property)
            property.SetValue(record, value);
        else
            return false;
        return true;
    }

    /// <summary>
    /// A private field declared in a base class is not found through a derived object.
    /// </summary>
    private static FieldInfo? Field(object? record, string? name) =>
        record?.GetType().GetField(name ?? "", Public | BindingFlags.NonPublic);

    private static PropertyInfo? Property(object? record, string? name) => record?.GetType().GetProperty(name ?? "", Public);
}
