/*
 * Describes a guild's document: the interface has the common fields, and the class adds the member
 * list. Texts start empty and members as an empty array.
 */
namespace SocialServices;

/// <summary>What every guild's document holds.</summary>
public interface IGuildInfo
{
    string id { get; set; }
    string name { get; set; }
    string description { get; set; }
}

/// <summary>A guild's document.</summary>
public class GuildInfo : IGuildInfo
{
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    public string description { get; set; } = "";
    public MemberInfo[] members { get; set; } = [];
}
