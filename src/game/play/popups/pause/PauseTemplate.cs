/*
 * Lays out the pause dialog and binds each button to a handler on StatePause. The two toggles are
 * the only controls kept on the state, because it must refresh them on entry and pass clicks on to
 * them. The dialog's own close action and RESUME share one handler, so both go back to the level
 * by the same route.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>A row of small settings over the three ways out of a pause.</summary>
public static class PauseTemplate
{
    public static StatePause Build() => Popup<StatePause>(state =>
        Dialog("PAUSE", state.OnCloseClicked,
            Row(
                Captioned(state.Sound = SettingTemplate.SoundToggle(state.OnSoundClicked), "Sound"),
                Captioned(state.Vibrate = SettingTemplate.VibrateToggle(state.OnVibrateClicked), "Vibration"),
                Captioned(IconButton(Icons.Rate, state.OnRatingClicked).Named("Rate"), "Rate us"),
                Captioned(IconButton(Icons.Podium, state.OnLeaderboardClicked).Named("Scores"), "Scores")).Spacing(32),
            Divider(),
            GreenButton("RESUME", state.OnCloseClicked, Icons.Play).Size(ContentWidth, 190),
            Row(
                BlueButton("RESTART", state.OnRestartClicked, Icons.Restart).Size(410, 140),
                RedButton("HOME", state.OnHomeClicked, Icons.Home).Size(346, 140)).Spacing(24)));

    /// <summary>
    /// The size is set here, so that the toggles and the icon buttons line up in the row.
    /// </summary>
    private static StackLayout Captioned(Element button, string caption) => Column(button.Size(170, 160), Caption(caption, 36)).Spacing(8);
}
