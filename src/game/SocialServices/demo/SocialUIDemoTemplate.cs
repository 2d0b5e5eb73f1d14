/*
 * Assembles the demo's whole canvas in one call. Build makes the SocialUIDemo component first,
 * because the buttons call its methods, then gathers seven titled windows in one array and derives
 * both the tab buttons and the window container from it. The windows and the hint start hidden,
 * and the component receives the nodes it works with through its fields before it is attached to
 * the canvas. The helpers below Build supply the sign-in card, the share window and the log strip.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static SocialServices.Demo.Basic.DemoPieces;

namespace SocialServices.Demo.Basic;

/// <summary>The demo's frame, with its sign-in window, its tabs and the end of the log.</summary>
internal static class SocialUIDemoTemplate
{
    /// <summary>
    /// Room kept above the windows for the tab grid. Eight buttons at four to a row need 24 + 100 +
    /// 14 + 100 = 238; a ninth would open a third row and reach 352, over the windows.
    /// </summary>
    private const float TabBarHeight = 260;
    /// <summary>
    /// Lines of 42 each, so three take 126 of the strip's fixed BannerHeight; check that height
    /// before raising this.
    /// </summary>
    private const int LogLines = 3;

    public static Canvas Build()
    {
        // The profile component is made here because both the main component and the profile
        // window's template need the same object.
        var ui = new SocialUIDemo { profileUI = new SocialProfileDemo() };
        (string Title, Element Window)[] tabs =
        [
            ("PROFILE", SocialProfileDemoTemplate.Build(ui.profileUI)),
            ("RANKS", SocialLeaderboardDemoTemplate.Build()),
            ("GUILD", SocialGuildDemoTemplate.Build()),
            ("CHAT", SocialChatDemoTemplate.Build()),
            ("MAIL", SocialMailDemoTemplate.Build()),
            ("FRIENDS", Box(EmptyState(Icons.Handshake, "The library has no friends feature").At(Anchor.Center)).Stretch()
                .Attach(new SocialFriendDemo())),
            ("SHARE", ShareWindow(new SocialShareDemo())),
        ];

        // The index given to ChangeTab is the tab's place in the array. SIGN OUT is added
        // afterwards, so it takes no index.
        ui.tab = Grid(4, tabs.Select((tab, index) => DemoTab(tab.Title, () => ui.ChangeTab(index)).Size(244, 100)))
            .With(RedButton("SIGN OUT", ui.SignOut).Size(244, 100)).Spacing(14).At(Anchor.Top, y: -24).Node;
        // Keeps the array's order, so window n belongs to the button that calls ChangeTab(n).
        // Reordering the array moves both together.
        ui.window = Box(tabs.Select(tab => tab.Window.Hidden())).Stretch(new Insets(Top: TabBarHeight, Bottom: 16));
        ui.signInWindow = SignInWindow(ui).Node;
        ui.noTabHint = EmptyState(Icons.Globe, "Choose a service above to try it").CenterAt(Anchor.Center).Hidden().Node;
        return Canvas("SocialDemo", sortOrder: 0, Page("SOCIAL DEMO", null, ui.tab, ui.window, ui.noTabHint, ui.signInWindow), LogStrip())
            .Attach(ui);
    }

    private static StackLayout SignInWindow(SocialUIDemo ui) =>
        Card(
            Icon(Icons.Key, 200),
            Caption("Sign in to try the services"),
            GreenButton("GUEST", ui.SignInWithGuest).Size(640, 140),
            BlueButton("FACEBOOK", ui.SignInWithFacebook).Size(640, 140),
            BlueButton("APPLE", ui.SignInWithApple).Size(640, 140),
            BlueButton("GAME CENTER", ui.SignInWithGameCenter).Size(640, 140),
            PurpleButton("LAST SIGN-IN", ui.SignInWithLast).Size(640, 140),
            Divider(640),
            YellowButton("TEST ACCOUNTS", ui.AutoCreateAndPushLeaderboard).Size(640, 140),
            Note("Makes guests and pushes a score for each.")).Spacing(20).Padding(50).Width(DialogWidth).At(Anchor.Center);

    private static StackLayout ShareWindow(SocialShareDemo demo) =>
        Column(EmptyState(Icons.Rocket, "Link sharing is switched off"), BlueButton("SHARE LINK", demo.ShareLink))
            .Spacing(50).At(Anchor.Center).Attach(demo);

    private static StackLayout LogStrip()
    {
        // MinSize equals Size, which leaves the text no range to shrink in.
        var style = TextStyles.Small with { Size = 30, MinSize = 30, Color = Color.White };
        Text[] lines = [.. Enumerable.Range(0, LogLines).Select(_ => Text("", style).Plain().Align(Anchor.Left).Height(42))];
        // The layout and DemoLog must hold the same Text objects. That is why they were collected
        // into an array: a lazy sequence would make new ones each time it was walked.
        return Column(lines).Padding(Insets.Sides(30, 0)).StretchChildren().Behind(Block(Palette.Outline))
            .Height(BannerHeight).StretchAcross(Anchor.Bottom).Attach(new DemoLog(lines));
    }
}
