/*
 * Lays out the settings popup and wires its buttons to the StateSetting it belongs to. Build
 * stores the toggles, account columns and id line in the state's fields while it creates them,
 * because the state's OnEnter and Start use them. A press on a switch runs the state's handler,
 * which calls the toggle's OnClicked, which flips the stored setting and redraws.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>The settings popup, and the sound and vibration switches that the pause popup has too.</summary>
public static class SettingTemplate
{
    public static StateSetting Build() => Popup<StateSetting>(state =>
        Dialog("SETTINGS", state.OnCloseClicked,
            Row(
                Column(state.Sound = SoundToggle(state.OnSoundClicked), Caption("Sound", 40)).Spacing(8),
                Column(state.Vibrate = VibrateToggle(state.OnVibrateClicked), Caption("Vibration", 40)).Spacing(8)).Spacing(110),
            Column(
                state.PanelButton_SR_Android = Column().Named("Account").Spacing(20),
                state.PanelButton_SR_IOS = Column().Named("AccountIOS").Spacing(20),
                Divider()).Spacing(24),
            Column(
                Row(Link("SUPPORT", Icons.Question, state.OnMailUsClicked), Link("RATE US", Icons.Rate, state.OnRatingClicked)).Spacing(20),
                Row(Link("SCORES", Icons.Podium, state.OnLeaderboardClicked), Link("PRIVACY", Icons.Shield, state.OnPrivacyPolicyClicked))
                    .Spacing(20)).Spacing(20),
            state.userIDController = UserId(state.CopyUserID),
            Note($"Version {Device.AppVersion}", 30)));

    /// <param name="onClick">Takes the place of the switch's own <see cref="ToggleButton.OnClicked"/>.</param>
    public static ButtonSound SoundToggle(Action? onClick = null) =>
        Toggle(new ButtonSound { onSprite = Icons.Sound, offSprite = Icons.SoundOff }, onClick).Named("Sound");

    /// <inheritdoc cref="SoundToggle"/>
    public static ButtonVibrate VibrateToggle(Action? onClick = null) =>
        Toggle(new ButtonVibrate { onSprite = Icons.Vibrate, offSprite = Icons.VibrateOff }, onClick).Named("Vibrate");

    /// <summary>
    /// The button starts with the "on" picture in green whatever is stored, so UpdateStatus has to
    /// run before it is shown; StateSetting does that in OnEnter.
    /// </summary>
    private static T Toggle<T>(T toggle, Action? onClick) where T : ToggleButton
    {
        // A given onClick replaces the toggle's own, so it must call OnClicked itself or the
        // setting will not change.
        var button = IconButton(toggle.onSprite, onClick ?? toggle.OnClicked, Tone.Green).Size(190, 170);
        toggle.status = button.Icon!;
        // The toggle sits on the button's own node because UpdateStatus looks there for the
        // SkinButton to colour.
        return button.Node.Add(toggle);
    }

    /// <summary>
    /// Two links with the spacing of 20 make a row 380 + 20 + 380 = 780 wide.
    /// </summary>
    private static SkinButton Link(string label, Sprite icon, Action onClick) => BlueButton(label, onClick, icon).Size(380, 124);

    private static UserIDController UserId(Action onClick)
    {
        // Both texts start empty; WaitingForAppInstanceID, called in the popup's OnEnter, fills
        // them.
        var line = new UserIDController { textPlayerID = Note("", 30).Plain(), textTapToCopy = Caption("", 38) };
        return Pressable(onClick, Inset(line.textPlayerID, Row(Icon(Icons.Copy, 48), line.textTapToCopy).Spacing(10)).Spacing(6).Stretch())
            .Named("UserId").Size(ContentWidth, 150).Node.Add(line);
    }
}
