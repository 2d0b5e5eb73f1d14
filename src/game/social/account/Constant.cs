/*
 * Holds the event names that the social screens report, as compile-time constants, so that a name
 * is spelled in one place only.
 */
namespace SocialServices.Screens;

/// <summary>The fixed names of the social screens.</summary>
public static class Constant
{
    /// <summary>Their analytics events.</summary>
    public static class TrackingKey
    {
        public const string LEADERBOARD_VIEW = "leaderboard_view";
        public const string LEADERBOARD_TEAM_VIEW = "leaderboard_team_view";
        /// <summary>
        /// Unlike its two neighbours, this value ends with the leaderboard's name instead of
        /// starting with it, so a filter on the prefix "leaderboard_" misses it.
        /// </summary>
        public const string LEADERBOARD_NO_SETTING_PROFILE = "no_setting_profile_leaderboard";
        /// <summary>
        /// From here down the values share the prefix "teamchat_", while the constants' own names
        /// start with GUILD.
        /// </summary>
        public const string GUILD_CREATE = "teamchat_create_guild";
        public const string GUILD_EDIT = "teamchat_edit_guild";
        public const string GUILD_SEARCH = "teamchat_search_guild";
        public const string GUILD_VIEW = "teamchat_guild_view";
        public const string GUILD_JOIN = "teamchat_guild_join";
        public const string GUILD_KICK = "teamchat_guild_kick";
        public const string GUILD_LEAVE = "teamchat_guild_leave";
        public const string GUILD_BANK_OPEN = "teamchat_guild_bank_open";
        public const string GUILD_BANK_CLAIM = "teamchat_guild_bank_claim";
        public const string GUILD_HELP = "teamchat_guild_help";
        public const string GUILD_HELP_ASK = "teamchat_guild_help_ask";
        public const string GUILD_HELP_FULL = "teamchat_guild_help_full";
    }
}
