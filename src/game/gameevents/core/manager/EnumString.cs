using System.Reflection;

namespace PVKGameEvent;

/// <summary>A text tag on an enum member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringValueAttribute(string stringValue) : Attribute
{
    public string StringValue { get; } = stringValue;
}

/// <summary>Reads the tags of enum members.</summary>
public static class EnumStringExtension
{
    public static string? GetStringValue(this Enum value) =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<StringValueAttribute>()?.StringValue;
}

/// <summary>An enum member kept as its tag, so that stored data outlives a renumbering.</summary>
public sealed class EnumString<T> where T : struct, Enum
{
    public string? StringValue;

    public T EnumValue
    {
        get => GetEnumValue(StringValue);
        set => StringValue = value.GetStringValue();
    }

    /// <summary>The zero member when none carries the tag.</summary>
    public static T GetEnumValue(string? strValue) => Enum.GetValues<T>().FirstOrDefault(member => member.GetStringValue() == strValue);
}
