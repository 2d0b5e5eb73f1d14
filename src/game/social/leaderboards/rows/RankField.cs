/*
 * Names the keys of the row maps, shared by the panels that complete the maps and the row views
 * that read them.
 */
namespace SocialServices.Screens;

/// <summary>The entries of a leaderboard row.</summary>
public static class RankField
{
    // From the service.
    public const string Uid = "uid";
    public const string Value = "value";
    public const string CurrentRank = "currentRank";
    /// <summary>
    /// Read by player rows as the country code that picks the flag.
    /// </summary>
    public const string Country = "filterValue";
    public const string DisplayName = "displayName";
    public const string GuildName = "guildName";
    public const string MemberCount = "countMember";
    public const string BadgeId = "badgeId";

    // Added by the panels.
    public const string Rank = "rank";
    public const string IsMe = "isme";
    public const string IsTopSpace = "istopspace";
    public const string TopSpace = "topspace";
}
