/*
 * Builds the node tree of the leaderboard screen and wires it to the classes that run it. Build
 * makes the manager first, then one panel per board in the settings, and adds the manager to the
 * node that holds them. Each panel gets a layer, whose fields are filled while its boxes are
 * composed; the layer later shows, hides and fills those same elements. The board's id and type
 * have to be set before its main layer is built, because the choice of row template reads them.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>The leaderboard screen: a page for each board, with tabs that lead to the others, and its button for home.</summary>
internal static class LeaderboardTemplate
{
    /// <summary>
    /// Top insets that keep content below the tabs. The filter row starts 12 down and is 100 high,
    /// so it ends at 112 and the list begins 12 lower, at 124.
    /// </summary>
    private const float Side = 30, BoardTabsEnd = 156, FilterTabsEnd = 124;

    private static List<LeaderboardData> Boards => SSSetting.I.LeaderboardSetting.Leaderboards;

    public static SocialLeaderboardManager Build()
    {
        var manager = new SocialLeaderboardManager();
        // The manager has to exist before its panels, since each one takes its HideAllLeaderboard
        // as the close action.
        manager.listLeaderboard = [.. Boards.Select(board => Panel(board, manager.HideAllLeaderboard))];
        return Box(manager.listLeaderboard).Named("Leaderboards").Stretch().Node.Add(manager);
    }

    /// <summary>
    /// The click finds the manager through its static Instance, so this button can be built apart
    /// from the screen.
    /// </summary>
    public static SkinButton HomeButton() =>
        SocialEntryButton.Build("RANKS", Icons.Trophy, NotificationType.SocialLeaderboard, () => SocialLeaderboardLayer.IsUnlocked)
            .Attach(new ButtonLeaderboard(SocialLeaderboardData.leaderboard_user));

    private static SocialLeaderboardLayer Panel(LeaderboardData board, Action onClose)
    {
        var isSeasonal = board.LeaderboardID == SocialLeaderboardData.leaderboard_monthly;
        var layer = isSeasonal ? new SocialSeasonalLbLayer() : new SocialLeaderboardLayer();
        (layer.leaderboardID, layer.Aggregation) = (board.LeaderboardID, board.Aggregation);
        // Must come before MainLayer: PlainList picks guild or player rows by RanksGuilds, and the
        // type is PlayerLeaderboard until set.
        if (board.LeaderboardID == SocialLeaderboardData.leaderboard_guild)
            layer.leaderboardType = LeaderboardType.GuildLeaderboard;

        // Every panel carries a full row of board tabs with its own one drawn as selected, so
        // switching boards swaps whole panels.
        var page = Page("LEADERBOARD", onClose,
            Tabs(Boards.Select(other => BoardTab(other, isOwn: other == board))).StretchAcross(Anchor.Top, y: -16, margin: Side),
            Box(
                layer.MainLayerLeaderBoard = MainLayer(layer).Stretch(),
                layer.NoInternetLayer = SocialPieces.Offline(),
                layer.LockedLayer = Locked(layer)).Stretch(new Insets(Top: BoardTabsEnd)));
        layer.panel = SocialPieces.Screen("Panel", onClose, page).Set(canvas => canvas.Enabled = true).Hidden();
        // The layer goes on the box around the panel, not on the panel, so hiding the panel leaves
        // the layer's own node active.
        return Box(layer.panel).Named(board.LeaderboardID).Stretch().Node.Add(layer);
    }

    private static SkinButton BoardTab(LeaderboardData board, bool isOwn) =>
        Tab(board.LeaderboardName, selected: isOwn).Attach(new ButtonLeaderboard(board.LeaderboardID));

    private static RectNode MainLayer(SocialLeaderboardLayer layer)
    {
        // One label serves twice: FilterTab draws it, and UpdateText writes the country's name
        // into it. It reads "Country" until then.
        var country = new ButtonCountryLeaderboard { IsFilter = true, txtCountry = Label("Country", 40) };
        layer.buttonFilterLeaderboards = [new ButtonFilterLeaderboard(), country];
        return Box(
            Row(FilterTab(layer, layer.buttonFilterLeaderboards[0], Label("World", 40)), FilterTab(layer, country, country.txtCountry))
                .Spacing(16).At(Anchor.Top, y: -12),
            Box(
                (layer is SocialSeasonalLbLayer seasonal ? SeasonalTemplate.Build(seasonal) : PlainList(layer)).Stretch(),
                layer.EmptyLayer = EmptyState(Icons.Trophy, "No scores yet. Be the first!").CenterAt(Anchor.Center).Hidden(),
                layer.LoadingLayer = SocialPieces.Waiting(layer.LoadingLayer_Text = Label(""))).Stretch(new Insets(Top: FilterTabsEnd)));
    }

    /// <summary>
    /// The chosen tab is the disabled one, so its look is driven by the button's state: blue when
    /// disabled, navy otherwise. Greying is turned off to let the blue show.
    /// </summary>
    private static SkinButton FilterTab(SocialLeaderboardLayer layer, ButtonFilterLeaderboard filter, Text label)
    {
        const float Height = 100;
        var picture = Image(Sprites.Button(Tone.Navy, Height)).Stretch();
        var tab = Pressable(() => layer.OnClickLbButton(filter.IsFilter), picture, label.Stretch(new Insets(24, 0, 24, 10)))
            .Named(filter.IsFilter ? "CountryTab" : "WorldTab").Size(400, Height).Attach(filter);
        tab.GreysWhenDisabled = false;
        tab.StateChanged += state => picture.Sprite = Sprites.Button(state == WidgetState.Disabled ? Tone.Blue : Tone.Navy, Height);
        // UpdateUI and SetInteractable work through this reference, so it has to be set before the
        // layer handles a tab click.
        filter.MyButton = tab;
        return tab;
    }

    private static RectNode PlainList(SocialLeaderboardLayer layer)
    {
        layer.ScrollView = ScrollList();
        layer.item_Parent = layer.ScrollView.Content;
        layer.playerLB_Item = layer.RanksGuilds ? new("ItemGuild", RankRowTemplates.Guild) : new("ItemPlayer", RankRowTemplates.Player);
        // The empty label is the first text of the separator, which SpawnTopSpace fills with the
        // number of top rows.
        layer.playerLB_Top10 = new Template("TopSpace", () => RankRowTemplates.Separator(Label("")));
        return layer.ScrollView.Rect;
    }

    private static StackLayout Locked(SocialLeaderboardLayer layer)
    {
        var notice = EmptyState(Icons.Lock, "Clear @level levels to unlock the leaderboards!").CenterAt(Anchor.Center);
        layer.LockedLayer_Text = notice.Node.GetInChildren<Text>().First();
        return notice;
    }
}
