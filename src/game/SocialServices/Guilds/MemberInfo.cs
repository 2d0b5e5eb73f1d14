namespace SocialServices;

/// <summary>What every entry of a guild's member list holds.</summary>
public interface IGuildMemberInfo
{
    string uid { get; set; }
    string role { get; set; }
    Timestamp joinedAt { get; set; }
}

/// <summary>An entry of a guild's member list.</summary>
public class MemberInfo : IGuildMemberInfo
{
    public const string AdminRole = "admin";

    public string uid { get; set; } = "";
    public string role { get; set; } = "";
    public Timestamp joinedAt { get; set; }
}
