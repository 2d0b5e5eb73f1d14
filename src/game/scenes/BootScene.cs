namespace Marrowfen.Game;

/// <summary>The first scene: the loading screen, and the services that start behind it and outlive it.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <summary>Objects wake in the order in which they are installed.</summary>
    public static void Build(Node scene)
    {
        InstallServices(scene);
        scene.With(LoadingTemplate.Build());
    }

    public static void InstallServices(Node scene)
    {
        SocialServices.SocialServicesInstaller.Install(scene);
        ZEdidaruvo.Ads.AdsInstaller.InstallBoot(scene);
        PVKGameEvent.GameEventsInstaller.InstallInBoot(scene);
        AppInstaller.InstallInBoot(scene);
    }
}
