/*
 * Holds the names that callers hand to CloudFunctionManager. The manager sends the text as it
 * stands, so it must match the server's name exactly, and begins the key for caching and for its
 * repeat guard with it. Clearing a service's cache with one of these names as the prefix drops
 * that function's saved answers.
 */
namespace SocialServices;

/// <summary>The names of the server's callable functions.</summary>
public static class CloudFunction
{
    public const string GENERATE_ACCESS_TOKEN = "generateAccessToken";
    public const string DELETE_ACCOUNT = "deleteAccount";
    public const string CHECK_USER_PROVIDER = "checkUserProvider";
    public const string PUSH_LEADERBOARD = "pushLeaderboardData";
    public const string GET_RANK = "getRank";
    public const string GET_AROUND_PLAYERS = "getAroundPlayers";
    public const string GET_TOP_RANKS = "getTopRanks";
    public const string CREATE_GUILD = "createGuild";
    public const string SEND_GUILD_APPLICATION = "sendGuildApplication";
    /// <summary>
    /// Accepting and denying share this function; the isAccept parameter tells them apart.
    /// </summary>
    public const string REPLY_GUILD_APPLICATION = "replyGuildApplication";
    public const string SEND_GUILD_INVITATION = "sendGuildInvitation";
    public const string REPLY_GUILD_INVITATION = "replyGuildInvitation";
    public const string UPDATE_GUILD_MEMBER_ROLE = "updateGuildMemberRole";
    public const string UPDATE_GUILD_MEMBER_INFO = "updateGuildMemberInfo";
    public const string UPDATE_GUILD_INFO = "updateGuildInfo";
    public const string UPDATE_GUILD_SHARED_DATA = "updateGuildSharedData";
    public const string KICK_GUILD_MEMBER = "kickGuildMember";
    public const string LEAVE_GUILD = "leaveGuild";
}
