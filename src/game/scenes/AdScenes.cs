using PvkSDK.PostBidSDK;
using ZEdidaruvo.FirebaseService;

namespace Marrowfen.Game;

/// <summary>Entries to the two screens of the ad layer that the game itself never opens.</summary>
public static class AdScenes
{
    public const string Tracking = "Tracking";
    public const string Monitor = "AdsMonitor";

    /// <summary>The tracking screen takes the loading screen's place, and leads on to the game.</summary>
    public static void BuildTracking(Node scene)
    {
        BootScene.InstallServices(scene);
        FirebaseInstance.Init();
        scene.With(ATTTemplate.Build());
    }

    /// <summary>The game as usual, with the post-bid monitor over it.</summary>
    public static void BuildMonitor(Node scene)
    {
        PostBidInstaller.OpenMonitorAtStart();
        BootScene.Build(scene);
    }
}
