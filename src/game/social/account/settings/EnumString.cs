using System.Reflection;
using System.Text.Json.Serialization;

namespace SocialServices.Screens;

/// <summary>An enumeration member stored as its tag, so that a settings file reads well. An unknown tag is the value 0.</summary>
public sealed class EnumString<T> where T : struct, Enum
{
    public string? StringValue;

    public EnumString() { }

    public EnumString(T member) => EnumValue = member;

    [JsonIgnore]
    public T EnumValue
    {
        get => Array.Find(Enum.GetValues<T>(), member => member.GetStringValue() == StringValue);
        set => StringValue = value.GetStringValue();
    }
}

/// <summary>The tag of an enumeration member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringValueAttribute(string stringValue) : Attribute
{
    public string StringValue { get; } = stringValue;
}

/// <summary>Reads a member's tag.</summary>
public static class EnumStringExtension
{
    public static string? GetStringValue(this Enum member) =>
        member.GetType().GetField(member.ToString())?.GetCustomAttribute<StringValueAttribute>()?.StringValue;
}
