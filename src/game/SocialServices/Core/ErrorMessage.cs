/*
 * Keeps the failure texts in one place so that the same failure reads the same wherever it is
 * reported. They are compile-time constants: an assembly that uses one carries its own copy and
 * must be rebuilt to pick up a changed text. None has placeholders, so details such as an id or an
 * exception have to travel separately.
 */
namespace SocialServices;

/// <summary>The texts that the managers put into their failure answers.</summary>
public static class ErrorMessage
{
    public const string FIREBASE_ERROR = "Firebase error.";
    public const string FUNCTION_ERROR = "Function error.";
    public const string USER_NOT_FOUND = "User not found.";
    public const string USER_LOAD_FAILED = "User load failed.";
    public const string UNAUTHENTICATED = "Un-authenticated.";
    public const string USER_NO_GUILD = "User has no guild.";
    public const string SEARCH_GUILD_FAILED = "Search guild failed.";
    public const string CREATE_GUILD_FAILED = "Create guild failed.";
    public const string LOAD_GUILD_FAILED = "Load guild failed.";
    public const string LOAD_GUILD_MEMBERS_FAILED = "Load guild members failed.";
    public const string USER_ALREADY_HAS_GUILD = "User has already in a guild.";
    public const string LOAD_GUILD_LIST_FAILED = "Load guild list failed.";
    public const string LOAD_GUILD_APPLICATION_FAILED = "Load guild application failed.";
    public const string LOAD_GUILD_INVITATION_FAILED = "Load guild invitation failed.";
    public const string LEADERBOARD_NOT_FOUND = "Leaderboard not found.";
    public const string LEADERBOARD_LOAD_FAILED = "Leaderboard load failed.";
    public const string LEADERBOARD_LOAD_TOP_RANKS_FAILED = "Leaderboard load top ranks failed.";
    public const string LEADERBOARD_LOAD_HISTORY_FAILED = "Leaderboard load history failed.";
    /// <summary>
    /// Differs from the text above only by the word "ranks", which is what tells the two history
    /// failures apart in a log.
    /// </summary>
    public const string LEADERBOARD_LOAD_HISTORY_RANKS_FAILED = "Leaderboard load history ranks failed.";
}
