/*
 * Builds the tracking screen's canvas and wires it to an ATTController, whose methods answer the
 * buttons. The asking panel starts visible and the other hidden, but the controller's Start sets
 * both again from the stored record. The message shows what attMessage holds at build time until
 * the controller replaces it after the remote configuration loads.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>The tracking screen: one panel for before the system's prompt, and one for after it.</summary>
public static class ATTTemplate
{
    public static Canvas Build()
    {
        var screen = new ATTController();
        // The fields are assigned while the arguments are evaluated, so the controller has its
        // panels, text and button before Attach receives it.
        return Canvas("Tracking", sortOrder: 0,
                Wallpaper(Sprites.Sky),
                screen.AskingShowNativePart = Dialog("KEEP IT FREE", null,
                    Prize(Icon(Icons.Heart, 240)),
                    screen.textAttMessage = Sentence(FirebaseRemoteConfigMgr.attMessage).Plain(),
                    screen.buttonNext = GreenButton("NEXT", screen.OnAllowclicked).Size(560, 170),
                    LinkButton("Ask app not to track", screen.OnAskAppNotToTrackClicked)),
                screen.NotAskingShowNativePart = Dialog("YOUR CHOICE", null,
                    Icon(Icons.Lock, 240),
                    Sentence("You can allow tracking, and get ads that suit you, at any time in your device's privacy settings."),
                    GreenButton("SETTINGS", screen.OnGoToSettingClicked).Size(560, 170),
                BlueButton("NOT NOW", screen.OnNotNowClicked).Size(560, 140)).Hidden())
            .Attach(screen);
    }
}
