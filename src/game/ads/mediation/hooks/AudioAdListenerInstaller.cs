/*
 * Gives the audio-ad plug-in access to the game's state and event senders, and shows its icon when
 * the rules allow. Install fills the hooks but does not start the plug-in; that waits until
 * OnStartInitialize is raised. IncreaseSessionCount moves the counter that CheckAndShowAudioAds
 * tests.
 */
using ZEdidaruvo.Ads;
using ZEdidaruvo.Analytics;

/// <summary>Fills the audio-ad plug-in's hooks, and decides when its icon may appear.</summary>
public static class AudioAdListenerInstaller
{
    private const string MainGame = "MainGame";
    private static readonly Vector2 MainGameIconPosition = new(-53.5f, -135);

    // From -1, so that the first level of a launch is left in peace.
    private static int playCountOnThisSession = -1;

    public static void Install()
    {
        var hooks = AudioAdListener.Hooks;
        hooks.GetCurrentLevel = GameData.GetCurrentLevelInGame;
        hooks.GetInGameCurrencyAmount = GameData.GetGem;
        hooks.IsAdsRemoved = AdsManager.I.IsAdsRemoved;
        // Answers with an empty text until the remote values have finished loading.
        hooks.GetRemoteConfigText = key => FirebaseRemoteConfigMgr.isFinish ? Services.Get<IRemoteConfig>().GetText(key) : "";
        hooks.SendFirebaseEvent = FirebaseAnalytics.Track;
        hooks.SendAppsFlyerEvent = SendToAppsFlyer;
        hooks.GetSessionFlag = () => GameEventLog.sessionFlag;
        hooks.SetSessionFlag = value => GameEventLog.sessionFlag = value;
        AudioAdListener.OnStartInitialize = () => AudioAdListener.Plugin.StartInitialize(hooks);
    }

    public static void IncreaseSessionCount() => playCountOnThisSession++;

    public static void CheckAndShowAudioAds(string showLocation, bool force)
    {
        // The count goes from -1 to 0 to 1, so the icon is held back until the second increase.
        // Forcing waives the count but not the removal of ads.
        if ((playCountOnThisSession <= 0 && !force) || AdsManager.I.IsAdsRemoved())
            return;
        if (showLocation == MainGame)
            AudioAdListener.Plugin.SetIconPosition(MainGameIconPosition.X, MainGameIconPosition.Y);
        Log.Info($"Update UI Audio Ads in {showLocation}");
        AudioAdListener.Plugin.ShowIconAd(showLocation == MainGame ? "play" : "", shown =>
        {
            Log.Info($"Show callback: {shown}");
            // The interstitial counter is reset only when the plug-in reports that the icon was
            // shown.
            if (shown)
                GameManager.I.ResetInterTimeCounter(false);
        });
    }

    private static void SendToAppsFlyer(string name, Dictionary<string, string> values)
    {
        // An event sent before AppsFlyer is initialized is dropped, not queued.
        if (Services.Get<IAppsFlyer>() is { IsInitialized: true } appsFlyer)
            appsFlyer.SendEvent(name, values);
    }
}
