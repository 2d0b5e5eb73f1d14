/*
 * Gives each collection name a single spelling. The strings address stored data, so changing one
 * points reads and writes at another collection and leaves the existing documents behind.
 */
namespace SocialServices;

/// <summary>The names of the database's collections.</summary>
public static class Collection
{
    public const string USER = "User";
    public const string LEADERBOARD = "Leaderboard";
    public const string USER_LEADERBOARD = "UserLeaderboard";
    public const string LEADERBOARD_TREE = "LeaderboardTree";
    public const string LEADERBOARD_HISTORY = "LeaderboardHistory";
    public const string USER_GUILD = "UserGuild";
    public const string GUILD_APPLICATION = "GuildApplication";
    public const string GUILD_INVITATION = "GuildInvitation";
    public const string USER_CHAT = "UserChat";
    public const string USER_MAIL = "UserMail";
}
