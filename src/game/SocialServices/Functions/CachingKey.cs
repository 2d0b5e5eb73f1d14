/*
 * Gives each kind of cached read its own key prefix, to which CachingService.Read appends the
 * parameter values. Each text equals its constant's name through nameof, so renaming a constant
 * also changes its keys.
 */
namespace SocialServices;

/// <summary>The prefixes of the cache keys of database reads.</summary>
public static class CachingKey
{
    public const string LEADERBOARD_GET_INFO = nameof(LEADERBOARD_GET_INFO);
    /// <summary>
    /// This text also begins LEADERBOARD_LOAD_HISTORY_RANKS, so CachingManager.Clear with it drops
    /// the entries of both reads.
    /// </summary>
    public const string LEADERBOARD_LOAD_HISTORY = nameof(LEADERBOARD_LOAD_HISTORY);
    public const string LEADERBOARD_LOAD_HISTORY_RANKS = nameof(LEADERBOARD_LOAD_HISTORY_RANKS);
    public const string GUILD_GET_INFO = nameof(GUILD_GET_INFO);
    public const string GUILD_LOAD_INFO = nameof(GUILD_LOAD_INFO);
    public const string GUILD_LOAD_LIST = nameof(GUILD_LOAD_LIST);
    public const string GUILD_LOAD_MEMBERS = nameof(GUILD_LOAD_MEMBERS);
    public const string GUILD_LOAD_APPLICATIONS = nameof(GUILD_LOAD_APPLICATIONS);
    public const string GUILD_LOAD_INVITATIONS = nameof(GUILD_LOAD_INVITATIONS);
}
