/*
 * Builds the guild screen as a tree of nodes and returns the one SocialGuildLayer that drives it.
 * Build creates the layer first and passes it down to the panel and tab builders, which wire
 * buttons to its methods and store the nodes and views they make in its fields. Many assignments
 * sit inside argument lists, so one expression both places an element in the tree and keeps a
 * reference to it. The panels are built hidden, and SocialGuildLayer later decides which to show.
 * The row builders and Banner stand apart from that tree and make pieces for lists and bars.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>The guild screen with its lists, and its button for home.</summary>
internal static class GuildTemplate
{
    /// <summary>
    /// Tab pages start at TabsEnd + 12, which is 168 below the top of the panel. BarEnd is the
    /// inset for a list under a search row or banner.
    /// </summary>
    private const float Side = 30, TabsEnd = 156, BarEnd = 150;

    public static SocialGuildLayer Build(Element mailButton)
    {
        // The layer has to exist before the page, because layer.Hide and the panel builders below
        // use it while the tree is being put together.
        var layer = new SocialGuildLayer { chatController = new ChatController() };
        // SocialGuildLayer.CheckUnlock replaces the "?" with the level needed, so the text must
        // keep that mark. The label is found as the first Text under the node, so another Text
        // placed ahead of it would be filled in instead.
        var locked = EmptyState(Icons.Lock, "Clear ? levels to unlock teams!").CenterAt(Anchor.Center).Hidden();
        (layer._unlockPanel, layer.txtLock) = (locked.Node, locked.Node.GetInChildren<Text>().First());

        // The loading panel leaves the header free, so that the screen can always be closed.
        var page = Page("TEAMS", layer.Hide,
            layer._noTeamViewPanel = NoTeamPanel(layer).Hidden().Node,
            layer._teamViewPanel = TeamPanel(layer).Hidden().Node,
            locked,
            layer._noInternet = SocialPieces.Offline().Hidden().Node,
            layer.loadingPanel = Dimmer(0.6f).With(SocialPieces.Waiting(layer.loadingMsg = Label(""))).Hidden().Node);
        page.Header.With(mailButton.CenterAt(Anchor.Left, 90, 4));
        layer.Panel = SocialPieces.Screen("Panel", layer.Hide, page).Set(canvas => canvas.Enabled = true).Hidden().Node;
        // The components go on the box around Panel and not on Panel itself. Hide therefore
        // switches off only the child node, and the layer can still read Panel.Active and turn it
        // on again.
        Box(layer.Panel).Named("Teams").Stretch()
            .Attach(layer).Attach(new SocialGuild()).Attach(layer.chatController).Attach(layer.chatController._manager);
        return layer;
    }

    /// <summary>
    /// The unlock test is passed as a lambda, so the player's level is read when the button asks
    /// and not once at build time. The attached ButtonGuild is what opens the screen.
    /// </summary>
    public static SkinButton HomeButton() =>
        SocialEntryButton.Build("TEAM", Icons.Team, NotificationType.SocialTeam, () => Teams.IsUnlocked).Attach(new ButtonGuild());

    public static ItemGuild GuildRow()
    {
        var row = new ItemGuild();
        var line = ListRow(
            row._imageBadge = Icon(null, 116),
            row._txtName = RankRowTemplates.Name(48).Size(0, 64).Grow(),
            RankRowTemplates.Figure(RankRowTemplates.Heading("Members"), row._txtCountMember = Caption("", 44)),
            BlueButton("VIEW", row.onClick).Size(190, 104));
        // A tap anywhere on the row does the same as VIEW, since both call row.onClick. The
        // component is added last, when its badge, name and count fields are already filled.
        return RankRowTemplates.Tappable(line, row.onClick).Node.Add(row);
    }

    public static ItemLoading LoadingRow()
    {
        var spinner = Icon(Sprites.Spinner, 96).CenterAt(Anchor.Center);
        return Box(spinner).Height(130).Add(new ItemLoading { ID = 1, loading = spinner.Node });
    }

    /// <summary>A guild's badge and name on a bar along the top, with a line under the name and a button at the end.</summary>
    public static StackLayout Banner(out Image badge, out Text name, out Text line, Element button) =>
        ListRow(
            badge = Icon(null, 116),
            Column(name = RankRowTemplates.Name(50).Height(62), line = RankRowTemplates.Aside()).StretchChildren().Width(0).Grow(),
            button).StretchAcross(Anchor.Top, margin: Side);

    /// <summary>
    /// The argument order is the tab order. The open-teams and search views are also kept in the
    /// layer, because the manager's answers are passed to them through it.
    /// </summary>
    private static GroupViewControllerCanvas NoTeamPanel(SocialGuildLayer layer) =>
        Tabbed(("BROWSE", layer._teamsView = OpenTeams()), ("SEARCH", layer._SearchView = Search(layer)),
            ("CREATE", GuildFormTemplates.Create()));

    private static GroupViewControllerCanvas TeamPanel(SocialGuildLayer layer)
    {
        var tabs = Tabbed(("CHAT", layer._chatTeamView = ChatTemplate.Build(layer)), ("MY TEAM", layer._myTeamView = MyTeam()));
        // Index 1 is MY TEAM, the second page passed to Tabbed above. If the tabs change order,
        // this index must change too, or the guild record would be loaded on a click on the wrong
        // tab.
        tabs.groupViewData[1].ItemGroupView.Button.Clicked += layer.OnClickShowMyTeamView;
        return layer.groupViewChatController = tabs;
    }

    private static GroupViewControllerCanvas Tabbed(params (string Label, CustomViewCanvas View)[] pages)
    {
        // ConvertAll builds the array at once, so the three Select calls below walk over the same
        // buttons and views. A lazy query here would make new tab buttons on each walk, and those
        // shown would not be those in groupViewData.
        var tabs = Array.ConvertAll(pages, page => new ItemGroupViewCanvas { Button = Tab(page.Label), View = page.View });
        return Box(
                Tabs(tabs.Select(tab => tab.Button)).StretchAcross(Anchor.Top, y: -16, margin: Side),
                Box(tabs.Select(tab => tab.View)).Stretch(new Insets(Top: TabsEnd + 12)))
            .Stretch().Add(new GroupViewControllerCanvas { groupViewData = [.. tabs.Select(tab => new GroupViewCanvasData(tab))] });
    }

    /// <summary>
    /// The list component sits on the scroll view's node but uses its Content as the container, so
    /// scroll must be the finished ScrollView.
    /// </summary>
    private static UIListViewCustom GuildList(ScrollView scroll) =>
        scroll.Node.Add(new UIListViewCustom { m_Container = scroll.Content, ItemTypes = [GuildItemType.Guild] });

    private static TeamsView OpenTeams()
    {
        // The scroll view is created together with the view, because GuildList below needs it to
        // build the list.
        var view = new TeamsView { scrollRect = ScrollList(), IsClearWhenShow = true };
        return Canvas("OpenTeams", null,
            view._uiListGuild = GuildList(view.scrollRect),
            view.EmptyLayer = EmptyState(Icons.Handshake, "No open teams yet.\nCreate the first!").CenterAt(Anchor.Center).Hidden().Node,
            view.NoInternetLayer = SocialPieces.Offline().Hidden().Node).Node.Add(view);
    }

    private static SearchView Search(SocialGuildLayer layer)
    {
        var view = new SearchView { _socialViewManager = layer, _inputFieldSearch = InputField("Search by name") };
        // Submitting the text field and pressing FIND both end in view.Search, so a check placed
        // there covers both ways in.
        view._inputFieldSearch.Submitted += _ => view.Search();
        var results = ScrollList(EmptyState(Icons.Search, "No teams to show.\nSearch for a name!"));
        return Canvas("TeamSearch", null,
            Row(view._inputFieldSearch.Grow(), GreenButton("FIND", view.Search, Icons.Search).Size(280, 120))
                .Spacing(20).StretchAcross(Anchor.Top, y: -8, margin: Side),
            view._listGuilds = GuildList(results.Stretch(new Insets(Top: BarEnd))),
            view.NoInternetLayer = SocialPieces.Offline().Hidden().Node,
            view._noticeSearch = SocialPieces.Toast("Type at least 3 characters")).Node.Add(view);
    }

    private static MyTeamView MyTeam()
    {
        var view = new MyTeamView();
        // Banner fills the badge, name and count through its out parameters while the canvas is
        // being built, and the view is added to the node only after that. The member list starts
        // at 150 + 12 = 162, below the banner.
        return Canvas("MyTeam", null,
            Banner(out view._badgeGuild, out view._nameGuild, out view._countMembers,
                BlueButton("INFO", view.OnClickDetail).Size(200, 104)),
            view._listViewInfoMembers = GuildInfoTemplate.Members(ScrollList().Stretch(new Insets(Top: BarEnd + 12)))).Node.Add(view);
    }
}
