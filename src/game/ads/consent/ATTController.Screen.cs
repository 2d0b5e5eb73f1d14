/*
 * Runs the tracking screen. Start shows the asking panel or the settings panel, depending on
 * whether the system's request was used before, and the buttons lead on to the main scene or out
 * to the system settings. OnAppFocus picks up the player's return from there.
 */
using ZEdidaruvo.Analytics;

// The screen's two panels and their buttons.
public sealed partial class ATTController
{
    public Element AskingShowNativePart = null!;
    public Element NotAskingShowNativePart = null!;
    public Button buttonNext = null!;
    public Text textAttMessage = null!;

    public void OnAllowclicked()
    {
        // Keeps a second tap from sending another request while the first is open.
        buttonNext.Interactable = false;
        // Recorded before the request, so the choice of panel holds even if the app closes before
        // an answer. The answer itself is ignored: the main scene loads either way.
        SaveShowNativeATT();
        Tracking.Request(_ => LoadMainScene());
    }

    public void OnAskAppNotToTrackClicked() => LoadMainScene();

    public void OnNotNowClicked()
    {
        LoadMainScene();
        TrackingManager.I.TrackEvent("NotNowATTClicked");
    }

    public void OnGoToSettingClicked()
    {
        // Raised before the app is left, so that CheckAndTrackEventReaskATT has a visit to report
        // on return.
        ClickedSetting.Set(1);
        Tracking.OpenSettings();
    }

    // The system asks only once; after that the choice can be changed in its settings alone.
    protected override void Start()
    {
        AskingShowNativePart.SetActive(!UsedToShowATTNative());
        NotAskingShowNativePart.SetActive(UsedToShowATTNative());
        FirebaseRemoteConfigMgr.WaitForLoaded(() => textAttMessage.Value = FirebaseRemoteConfigMgr.attMessage);
    }

    protected override void OnAppFocus(bool focused)
    {
        // Focus regained while the asking panel is up, as after a system prompt, is ignored here.
        if (!focused || !NotAskingShowNativePart.Node.Active)
            return;
        if (Tracking.IsAuthorized)
            LoadMainScene();
        // Also runs when tracking is still refused: the event then says "false" and the screen
        // stays open.
        CheckAndTrackEventReaskATT();
    }
}
