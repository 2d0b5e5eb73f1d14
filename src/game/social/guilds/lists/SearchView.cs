/*
 * Checks the typed text and the connection, then asks for matching guilds. Search registers this
 * view with the guild layer before it sends the request, and UpdateUIListGuilds replaces the rows
 * with the guilds it is given. A tap on a row opens that guild's information.
 */
namespace SocialServices.Screens;

/// <summary>Lists the guilds whose names sort at or after what the player typed.</summary>
public class SearchView : CustomViewCanvas
{
    private const int ShortestSearch = 3;

    public SocialGuildLayer _socialViewManager = null!;
    public UIListViewCustom _listGuilds = null!;
    public TextField _inputFieldSearch = null!;
    public Node NoInternetLayer = null!;
    public NoticeGuild _noticeSearch = null!;

    /// <summary>Calls <see cref="NoticeAction"/> in place of showing the toast.</summary>
    public bool customNotice;

    public Action? NoticeAction;

    public override void Show()
    {
        base.Show();
        // Old results go at each opening, but the typed text stays until ClearTextSearch.
        ClearAllListGuild();
    }

    public virtual void ClearAllListGuild() => _listGuilds.clearAll();

    public void ClearTextSearch() => _inputFieldSearch.Value = "";

    /// <summary>
    /// "ab" is refused with a notice and "abc" passes. Spaces count as characters.
    /// </summary>
    public virtual bool CheckSearch()
    {
        if (_inputFieldSearch.Value.Length >= ShortestSearch)
            return true;
        if (customNotice)
            NoticeAction?.Invoke();
        else
            _noticeSearch.Flash();
        return false;
    }

    public virtual void Search()
    {
        if (!CheckSearch())
            return;
        // Set in both cases, so the offline layer also disappears on the first search after the
        // connection returns.
        NoInternetLayer.SetActive(!Device.IsOnline);
        if (!Device.IsOnline)
            return;

        Teams.Game.TrackEvent(Constant.TrackingKey.GUILD_SEARCH);
        _socialViewManager.SetSearchView(this);
        Teams.Manager.SearchGuild(_inputFieldSearch.Value);
    }

    public void UpdateUIListGuilds(IEnumerable<GuildInfoAdvance> guilds)
    {
        ClearAllListGuild();
        // The player's own guild is left out of the results.
        ItemGuild.AddRows(_listGuilds, guilds.Where(guild => guild.id != Teams.Manager.GuildId), OnClick);
    }

    public void OnClick(ItemGuild row) => Teams.ShowInformation(row.Data?.info);
}
