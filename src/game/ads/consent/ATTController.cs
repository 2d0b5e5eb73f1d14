using Marrowfen.Game;
using ZEdidaruvo.Analytics;

/// <summary>The screen that explains the operating system's tracking request, and the record of what the player chose.</summary>
public sealed partial class ATTController : Component
{
    public const string ClickedATTSettingKey = "ClickedATTSettingKey";
    public const string ShowAskingATTDailyKey = "ShowAskingATTDailyKey";

    private static readonly PrefInt ShowAtt = new("ShowATT");
    private static readonly PrefInt ClickedSetting = new(ClickedATTSettingKey);

    private static ITrackingAuthorization Tracking => Services.Get<ITrackingAuthorization>();

    /// <summary>Reports, once, how a visit to the system settings turned out.</summary>
    public static void CheckAndTrackEventReaskATT()
    {
        if (!ClickedSetting.IsOn)
            return;
        ClickedSetting.Set(0);
        TrackingManager.I.TrackEvent("ShowReaskATT", "allow", Tracking.IsAuthorized ? "true" : "false");
    }

    public static void SaveShowNativeATT() => ShowAtt.Set(1);

    public static bool UsedToShowATTNative() => ShowAtt.IsOn;

    public static void LoadMainScene()
    {
        Log.Info("[ATTController] LoadMainScene");
        Scene.LoadInBackground(MainScene.Name);
    }
}
