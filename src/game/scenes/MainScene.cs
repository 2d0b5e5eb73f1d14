using PVKGameEvent;
using PVKGameEvent.WeeklyChallenge;
using PvkSDK.PostBidSDK;
using SocialServices.Screens;
using RedeRirov.DailyReward;
using RedeRirov.MissionPass;
using ZEdidaruvo.Ads;

namespace Marrowfen.Game;

/// <summary>The scene in which the game is played: home, the level and every feature's managers.</summary>
public static class MainScene
{
    public const string Name = "Main";

    /// <summary>
    /// Objects wake in the order in which they are installed. Behind the loading screen each piece is installed in a frame of its
    /// own, so that the loading screen keeps its pace: a feature, or a part of one whose popups take long to build.
    /// </summary>
    public static IEnumerable<Action> Build(Node scene)
    {
        var stage = new Stage(scene);
        return
        [
            () => AppInstaller.Install(stage),
            () => GameEventsInstaller.Install(scene),
            () => DailyRewardInstaller.Install(stage),
            () => MissionPassInstaller.Install(stage),
            () => AdsInstaller.Install(scene),
            () => PostBidInstaller.Install(scene),
            .. ShopInstaller.Install(stage),
            .. SocialInstaller.Install(stage),
            () => BoardInstaller.Install(stage),
            () => LevelPopupsInstaller.Install(stage),
            () => WeeklyChallengeInstaller.Install(stage),
        ];
    }
}
