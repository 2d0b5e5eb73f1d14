/*
 * Builds a page of buttons that set off features by hand. Build installs the event framework, adds
 * the daily popup and floating layer, which the button handlers hold on to, and lays out the grid
 * above a player list. Handlers that go through an Instance look it up at each press and do
 * nothing if there is none.
 */
using PVKGameEvent.DynamicReward;
using PVKGameEvent.ToolTip;
using RedeRirov.DailyReward;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using RewardData = PVKGameEvent.DynamicReward.RewardData;

namespace PVKGameEvent.Demo;

/// <summary>Shows what the framework and the daily reward offer but the game never calls. Its claims are paid like real ones.</summary>
public static class GameEventsDemoScene
{
    public const string Name = "EventsDemo";

    private const int PlayersShown = 20;

    public static void Build(Node scene)
    {
        GameEventsInstaller.InstallInBoot(scene);
        GameEventsInstaller.Install(scene);
        var dailyPopup = scene.AddChild(DailyRewardTemplate.StandalonePopup());
        var dailyLayer = scene.AddChild(DailyRewardTemplate.FloatingLayer());

        var players = ScrollList(EmptyState(Icons.Team, "Tap PLAYERS to make some up"));
        scene.AddChild(Canvas(Name, SortOrders.States, Page("EVENTS DEMO", null,
            Grid(2,
                Choice("TEXT TIP", spot => ShowTextTip(spot)),
                Choice("REWARD TIP", spot => ShowRewardTip(spot)),
                Choice("CLAIM ALL", _ => GameEventClaimAllReward.Instance?.TestFunction()),
                Choice("FLOATING", _ => GameEventFloatingReward.Instance?.PlayTestAnimation()),
                Choice("DAILY POPUP", _ => dailyPopup.Show()),
                Choice("DAILY FLOATING", _ => dailyLayer.PlayTestAnimation()),
                Choice("PLAYERS", _ => ListPlayers(players.Content)),
                Choice("CLEAR STREAK", _ => CheatManager.ClearDailyRewardData())).Spacing(20).At(Anchor.Top, y: -30),
            players.Stretch(new Insets(Top: 620)))));
    }

    /// <summary>
    /// The position is read at the press, not when the page is built, so a tip points to where the
    /// button then is.
    /// </summary>
    private static SkinButton Choice(string label, Action<Vector3> show) =>
        BlueButton(label).Size(490, 126).Set(button => button.Clicked += () => show(button.Node.Position));

    private static void ShowTextTip(Vector3 spot) => GameEventToolTip.Instance?.Show(
        GameEventToolTipPosition.None, spot, "Win levels to earn <sprite name=C> coins and <sprite name=H> hints!", useSpriteAsset: true);

    private static void ShowRewardTip(Vector3 spot)
    {
        List<RewardData> rewards = [new("C", 250), new("H", 2), new("F", 1), new("M", 3), new("E", 1)];
        // Five rewards exceed the tooltip's default row of 4, so they show in rows of 3 and 2,
        // without separators.
        GameEventToolTip.Instance?.Show(GameEventToolTipPosition.None, spot, rewards);
    }

    private static void ListPlayers(Element list) => GameEventSocialManager.GetAroundUsers("", PlayersShown, players =>
    {
        // Clears the rows of an earlier press, so lists do not pile up.
        list.Node.DestroyChildren();
        // The current user comes first, so 20 players make 21 rows. GESocial_Adapter gives that
        // user a language name as country, which gets the last flag of the table unless it matches
        // a code.
        list.With(players.Prepend(GameEventSocialManager.GetCurrentUser()).Select(player => ListRow(
            Icon(GameEventSocialManager.GetFlagSprite($"{player["country"]}"), 100),
            Caption($"{player["displayName"]}").Align(Anchor.Left).Grow(),
            Note($"{player["country"]}"))));
    });
}
