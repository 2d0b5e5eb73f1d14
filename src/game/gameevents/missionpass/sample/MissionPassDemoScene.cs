/*
 * Builds the sample scene around one pass event. Build installs the framework and its host, adds
 * the pass to the scene's GameEventManager, and then adds the sample popup and the home page. Home
 * and SamplePopup both create their component first, fill its fields while building the page, and
 * add it to a node last, so that Awake and Start find the fields set.
 */
using PavokiLibs;
using PVKGameEvent;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace RedeRirov.MissionPass.Demo;

/// <summary>The pass without the game around it. It can wipe event data, so it has a data folder of its own.</summary>
public static class MissionPassDemoScene
{
    public const string Name = "MissionPassDemo";

    public static void Build(Node scene)
    {
        GameEventsInstaller.InstallInBoot(scene);
        GameEventsInstaller.Install(scene, new DemoGameEventHost());
        scene.With(Node.Of<MainThreadDispatcher>(), Node.Of<RestorePanel>(), Node.Of<IAPManager>());

        var pass = MissionPassButtonTemplate.Event();
        // Single throws unless exactly one GameEventManager is in the scene by now, so the
        // installs have to come before.
        scene.GetInChildren<GameEventManager>().Single().AddEvent(pass);
        // The popup is the inner argument, so it is in the scene before Home binds a button to it.
        scene.AddChild(Home(pass, scene.AddChild(SamplePopup())));
    }

    private static DemoMissionPassHomeScreen Home(MissionPassGameEvent pass, DemoGameEventState popup)
    {
        var home = new DemoMissionPassHomeScreen();
        var level = Pressable(home.IncreaseLevel,
            Image(Sprites.Card).Stretch(), home.textLevel = Caption("").CenterAt(Anchor.Center, y: 6));
        return Canvas(Name, SortOrders.States, Page("PASS SAMPLE", null,
            Column(
                Box(pass).Size(260),
                level.Named("Level").Size(720, 200),
                YellowButton("CHEAT PROGRESS", home.CheatProgress).Width(720),
                BlueButton("ENTER HOME", home.OnEnterHome).Width(720),
                BlueButton("SAMPLE POPUP", () => popup.ShowGameEventPopup(true)).Width(720),
                RedButton("DELETE DATA", home.DeleteAccount).Width(720),
                home.missionPassBannerNode = PremiumShopTemplates.Banner(PassTheme.All[0])).Spacing(36))).Node.Add(home);
    }

    private static DemoGameEventState SamplePopup()
    {
        var popup = new DemoGameEventState();
        var dialog = Dialog("SAMPLE", () => popup.ShowGameEventPopup(false),
            Icon(Icons.Ticket, 240), Sentence("An event's own popup goes here."));
        (popup.bg, popup.panel, popup.canvasGroup) = (dialog.Backdrop, dialog.Panel.Rect, Group(dialog).Stretch());
        // Awake switches this canvas off, so it has to be set before Add.
        popup.gameEventCanvas = Canvas("SamplePopup", SortOrders.Popups, popup.canvasGroup);
        return popup.gameEventCanvas.Node.Add(popup);
    }
}
