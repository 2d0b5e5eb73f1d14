using PVKGameEvent;
using PVKGameEvent.WeeklyChallenge;
using PVKGameEvent.Demo;
using RedeRirov.MissionPass;
using RedeRirov.MissionPass.Demo;
using SocialServices;
using SocialServices.Demo.Basic;
using SocialServices.Screens;

namespace Marrowfen.Game;

/// <summary>The game as a host sees it: its assets and its scenes. Registering them runs none of the game.</summary>
public static class GameApp
{
    public const string FirstScene = BootScene.Name;

    public static void Register()
    {
        AddAssets();
        AddScenes();
    }

    /// <summary>Where a launch keeps its data. The pass's sample scene can wipe event data, so it stays clear of the player's.</summary>
    public static string DataFolderFor(string? scene, string folder) =>
        scene == MissionPassDemoScene.Name ? Path.Combine(folder, scene) : folder;

    /// <summary>Each feature's templates, settings and sounds.</summary>
    private static void AddAssets()
    {
        Art.BoardObjects.Install();
        Art.Sounds.Install();
        AppInstaller.AddAssets();
        LevelPopupsInstaller.AddAssets();
        ShopInstaller.AddAssets();
        GameEventsInstaller.AddAssets();
        WeeklyChallengeInstaller.AddAssets();
        MissionPassInstaller.AddAssets();
        SocialServicesInstaller.AddAssets();
        SocialInstaller.AddAssets();
    }

    /// <summary>Every name here can be given to <c>--scene</c>.</summary>
    private static void AddScenes()
    {
        Scene.Register(BootScene.Name, BootScene.Build);
        Scene.Register(MainScene.Name, MainScene.Build);
        Scene.Register(AdScenes.Tracking, AdScenes.BuildTracking);
        Scene.Register(AdScenes.Monitor, AdScenes.BuildMonitor);
        Scene.Register(GameEventsDemoScene.Name, GameEventsDemoScene.Build);
        Scene.Register(MissionPassDemoScene.Name, MissionPassDemoScene.Build);
        Scene.Register(SocialDemoScene.Name, SocialDemoScene.Build);
        ShopInstaller.AddScenes();
    }
}
