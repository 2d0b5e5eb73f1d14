using System.Globalization;
using System.Text;

namespace Marrowfen.Backend;

/// <summary>
/// What players may say about a guild and about themselves in it. Fields of their own choosing are kept, within sizes that let a full
/// guild fit its document; those that the backend keeps are dropped.
/// </summary>
internal sealed class GuildFields(RequestClock clock)
{
    private const int MaxNameLength = 50;
    private const int MaxInfoLength = 16 * 1024;
    private const int MaxMemberLength = 2 * 1024;

    // The games add up their team-mates' figures in 32 bits.
    private const int MaxFigure = int.MaxValue / Guild.MaxMembers;

    public Map MergeInfo(Map stored, Map sent)
    {
        var info = DocumentFields.Merge(stored, sent.Without("id", "members", "blackList"), clock);
        var name = info.Text("name");
        // Only a new name is judged, so that a guild named under looser rules can still edit the rest of its card.
        if (sent.ContainsKey("name") && name != stored.OptionalText("name") && !IsFitName(name))
            throw BackendException.Malformed($"A guild's name has 1 to {MaxNameLength} characters, one that shows, and no control ones.");
        info.Require<string>("description", "badgeId", "levelRequire", "country");
        info.Require<bool?>("isPublic");
        info.Require<Map>("sharedData");
        return DocumentFields.WithinSize(info, MaxInfoLength);
    }

    public Map MergeMember(Map stored, Map sent)
    {
        var member = DocumentFields.Merge(stored, sent.Without("uid", "role", "joinedAt", "guildId", "inviteBy", "isAccept"), clock);
        member.Require<string>("name");
        if (!IsFigureOrMissing(member, "help") || !IsFigureOrMissing(member, "level"))
            throw BackendException.Malformed($"\"help\" and \"level\" are numbers within {MaxFigure} of zero.");
        return DocumentFields.WithinSize(member, MaxMemberLength);
    }

    private static bool IsFitName(string name) =>
        Characters.Count(name) <= MaxNameLength && !name.Any(char.IsControl) && name.EnumerateRunes().Any(Shows);

    // Spaces, marks with nothing to sit on, and format characters such as the zero-width ones draw nothing by themselves, and neither do
    // the Hangul fillers, which are letters only by category. A character that is newer than this runtime's tables may well show.
    private static bool Shows(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => false,
        _ => rune.Value is not (0x115F or 0x1160 or 0x3164 or 0xFFA0),
    };

    private static bool IsFigureOrMissing(Map map, string key) =>
        map.GetValueOrDefault(key) is null or long and >= -MaxFigure and <= MaxFigure or double and >= -MaxFigure and <= MaxFigure;
}
