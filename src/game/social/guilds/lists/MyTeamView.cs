/*
 * Shows the player's guild and redraws its member rows only when they differ from those last
 * shown. UpdateUI refreshes the header each time, compares the new members with Data, stores the
 * guild and then calls Redraw if needed.
 */
namespace SocialServices.Screens;

/// <summary>The player's guild with its ranked members.</summary>
public sealed class MyTeamView : CustomViewCanvas
{
    public Text _nameGuild = null!, _countMembers = null!;
    public Image _badgeGuild = null!;
    public UIListView _listViewInfoMembers = null!;
    public GuildInfoAdvance? Data;

    /// <summary>
    /// Two nulls count as different, which leads to a redraw.
    /// </summary>
    public static bool EqualsData(MemberInfoAdvance? a, MemberInfoAdvance? b) =>
        a is not null && b is not null && (a.uid, a.help, a.level, a.name, a.role) == (b.uid, b.help, b.level, b.name, b.role);

    public void Show(GuildInfoAdvance guild) => UpdateUI(guild);

    public void UpdateUI(GuildInfoAdvance guild)
    {
        (_nameGuild.Value, _badgeGuild.Sprite, _countMembers.Value) = (guild.name, guild.Badge(), guild.Occupancy());
        // Compared before Data is replaced, or the guild would be measured against itself.
        var hasChanged = !EqualsListData(guild, Data);
        Logger.Log($"UpdateData:{hasChanged}");
        Data = guild;
        if (hasChanged)
            Redraw();
    }

    public void Redraw()
    {
        if (Data is not null)
            ItemMember.Fill(_listViewInfoMembers, Data, OnKick);
    }

    public bool EqualsListData(GuildInfoAdvance guild, GuildInfoAdvance? old)
    {
        // An empty list counts as changed, so the first call draws. Members are compared by
        // position, so a new order redraws too.
        var isEqual = _listViewInfoMembers.Count > 0 && old?.members.Count == guild.members.Count
            && guild.members.Zip(old.members, EqualsData).All(same => same);
        Logger.Log($"EqualsData:{isEqual}");
        return isEqual;
    }

    public void OnKick(ItemMember row)
    {
        Logger.Log("Kick him");
        // No callback is needed: the row stays hidden after a success and returns after a refusal.
        row.Kick();
    }

    public void OnClickDetail() => Teams.ShowInformation(Data);
}
