namespace SocialServices;

/// <summary>An application to a guild, or an invitation into one.</summary>
public class GuildApplication
{
    public string id { get; set; } = "";
    public string guildId { get; set; } = "";
    public string uid { get; set; } = "";
    public string inviteBy { get; set; } = "";
}
