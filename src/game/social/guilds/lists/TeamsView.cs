/*
 * Loads guilds below the member limit page by page and appends them to one list. Show starts at
 * the first page, and scrolling near the end asks for the next, from LastData on. Each request
 * ends in AddPage, OnPageFailed or StopLoadMore, and all three clear isLoading, without which no
 * further page could be asked for.
 */
namespace SocialServices.Screens;

/// <summary>The guilds that still have room, fullest first, a page at a time.</summary>
public sealed class TeamsView : CustomViewCanvas
{
    private const int PageSize = 10;
    private const int RowsAhead = 4;
    private const string MemberCountField = "sharedData.memberCount";

    public UIListViewCustom _uiListGuild = null!;
    public Node NoInternetLayer = null!, EmptyLayer = null!;
    public ScrollView scrollRect = null!;
    public bool IsClearWhenShow;

    private GuildInfoAdvance[] _guildListAdvance = [];
    /// <summary>
    /// Where the next page starts. Null asks for the first page.
    /// </summary>
    private DocumentSnapshot? LastData;
    /// <summary>
    /// isLoading allows one request at a time. stopLoadMore holds until Show starts over with an
    /// empty list.
    /// </summary>
    private bool isLoading, stopLoadMore;

    public UIListViewCustom UIListGuild => _uiListGuild;

    /// <summary>
    /// Touches and logs the node only on a real change.
    /// </summary>
    public static void ActiveObj(Node node, bool active)
    {
        if (node.Active == active)
            return;
        node.SetActive(active);
        Logger.Log($"ActiveObj:{active}/{node.Name}");
    }

    public override void Show()
    {
        base.Show();

        // A page that is on its way would be listed twice.
        if (isLoading)
            return;
        if (IsClearWhenShow)
        {
            _uiListGuild.clearAll();
            scrollRect.VerticalPosition = 1;
        }
        // Rows from an earlier visit are kept, and nothing is loaded again.
        if (_uiListGuild.Count > 0)
            return;

        (LastData, isLoading, stopLoadMore) = (null, true, false);
        EmptyLayer.SetActive(false);
        NoInternetLayer.SetActive(false);
        Teams.Manager.GuildLayer.ShowLoading(Teams.LoadingText);
        LoadGuildList();
    }

    /// <summary>
    /// The limit and the order use the same field, as a Firestore range query expects. Full guilds
    /// drop out, and the fullest of the rest come first.
    /// </summary>
    public void LoadGuildList() => GuildManager.instance.LoadGuildList(
        PageSize,
        [
            FirestoreQueryParameter.Where(FirestoreQueryMethod.LESS, MemberCountField, Teams.Setting.MaxMember),
            FirestoreQueryParameter.Descending(MemberCountField),
        ],
        LastData);

    public void GetData() => LoadGuildList();

    public void SetData(GuildInfoAdvance[] page) => _guildListAdvance = page;

    public void SetStatusLoadingCanvas(bool flag) => isLoading = flag;

    public void AddPage(GuildInfoAdvance[] page, DocumentSnapshot last)
    {
        (_guildListAdvance, LastData, isLoading) = (page, last, false);
        RefreshUIListGuild();
    }

    /// <summary>The next scroll asks for the same page again.</summary>
    public void OnPageFailed()
    {
        // LastData stays as it was, which is why the same page is asked for again.
        isLoading = false;
        ActiveObj(NoInternetLayer, _uiListGuild.Count == 0);
    }

    public void RefreshUIListGuild()
    {
        if (!Teams.IsUnlocked)
            return;
        ActiveObj(NoInternetLayer, !Device.IsOnline);
        ActiveObj(_uiListGuild.Node, Device.IsOnline);
        if (!Device.IsOnline || SocialAccountData.User is null || !LoginManager.IsLoggedIn)
            return;

        Teams.Game.TrackEvent(Constant.TrackingKey.GUILD_VIEW);
        // Rows are added after the existing ones, so each page may pass through here only once.
        ItemGuild.AddRows(_uiListGuild, _guildListAdvance, OnClick);
    }

    public void StopLoadMore()
    {
        Logger.Log("Stop Load More!");
        (isLoading, stopLoadMore) = (false, true);
        // The empty message shows only if no page brought a row.
        EmptyLayer.SetActive(_uiListGuild.Count == 0);
    }

    public void OnClick(ItemGuild row) => Teams.ShowInformation(row.Data?.info);

    protected override void Awake() => scrollRect.Scrolled += OnScrolled;

    // The division is whole: from five rows on, only a pull past the end asks for more.
    private void OnScrolled(Vector2 position)
    {
        // With 3 rows 4 / 3 gives 1, so any position below the top asks for more. With 10 rows 4 /
        // 10 gives 0, so only a negative position does.
        if (stopLoadMore || isLoading || _uiListGuild.Count == 0 || position.Y >= RowsAhead / _uiListGuild.Count)
            return;
        // Set before the delayed call, so further scroll events in between don't ask for the page
        // again.
        isLoading = true;
        After(0, LoadGuildList);
    }
}
