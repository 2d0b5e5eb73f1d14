using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

// The member list: the player's own entry, the order, the score and the admin.
public sealed partial class SocialGuildManager
{
    private const float HelpDelaySeconds = 0.1f;
    private const string HelpKey = nameof(MemberInfoAdvance.help);
    private const string LevelKey = nameof(MemberInfoAdvance.level);
    private const string NameKey = nameof(MemberInfoAdvance.name);

    /// <summary>Stands in for the player's entry just after joining, while the stored one has no name yet.</summary>
    public readonly MemberInfoAdvance _meInfoAdvanceCaching = new();

    private MemberInfoAdvance? OwnEntry => _guildInfo?.members.Find(member => member.uid == UserID());

    /// <summary>Highest level first. Every game must order equal levels alike, so this is not a library sort.</summary>
    public static void SortData(GuildInfoAdvance guild)
    {
        var members = guild.members;
        for (var i = 0; i < members.Count; i++)
        {
            for (var j = i + 1; j < members.Count; j++)
            {
                if (members[j].level > members[i].level)
                    SwapDataGuildInfo(members[i], members[j]);
            }
        }
    }

    public static void SwapDataGuildInfo(MemberInfoAdvance a, MemberInfoAdvance b)
    {
        var spare = new MemberInfoAdvance();
        SetDataInfo(spare, a);
        SetDataInfo(a, b);
        SetDataInfo(b, spare);
    }

    public static void SetDataInfo(MemberInfoAdvance to, MemberInfoAdvance from) =>
        (to.uid, to.role, to.joinedAt, to.name, to.help, to.level) = (from.uid, from.role, from.joinedAt, from.name, from.help, from.level);

    /// <summary>The player counts with the level of now, never with the stored one.</summary>
    public float SumScores(bool includeMe) => _guildInfo is null
        ? 0
        : _guildInfo.members.Where(member => member.uid != UserID()).Sum(member => member.level) + (includeMe ? Teams.Game.UserLevel() : 0);

    public bool IsAdmin() => HasGuild && _guildInfo is not null && IsLedByPlayer(_guildInfo);

    public void UpdateGuildMemberInfo(float help) =>
        Service.UpdateMemberInfo(new() { [HelpKey] = help, [LevelKey] = Teams.Game.UserLevel(), [NameKey] = GetCurrentNameUser() });

    public void UpdateInitMember()
    {
        UpdateGuildMemberInfo(help: 0);
        var me = _meInfoAdvanceCaching;
        (me.help, me.level, me.name) = (0, Teams.Game.UserLevel(), GetCurrentNameUser());
    }

    public void CheckAndUpdateLevelGuild()
    {
        if (HasGuild && OwnEntry is { } me && me.level != Teams.Game.UserLevel())
            Service.UpdateMemberInfo(new() { [LevelKey] = Teams.Game.UserLevel() });
    }

    public void UpdateName(string name) => Service.UpdateMemberInfo(new() { [NameKey] = name });

    public void AddHelp() => After(HelpDelaySeconds, () =>
    {
        if (OwnEntry is not { } me)
            return;
        Service.UpdateMemberInfo(new() { [HelpKey] = ++me.help });

        // The view holds this same record, and would find nothing changed in the next one.
        GuildLayer._myTeamView.Redraw();
    });

    internal static bool IsLedByPlayer(GuildInfoAdvance guild) =>
        guild.members.Find(member => member.role == MemberInfo.AdminRole)?.uid == SocialAccountData.UserID;

    private void OnUpdatedProfile(bool success)
    {
        if (!success)
            return;
        if (HasGuild)
            UpdateName(GetCurrentNameUser());
        RefreshNameUIAllItemListChat();
    }

    private void OnUpdateMemberInfo(bool isError, Exception? exception, Map? answer)
    {
        if (!isError)
            Reload();
    }
}
