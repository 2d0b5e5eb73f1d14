namespace SocialServices.Screens;

/// <summary>Adds the social screens to the game: their settings, their popup host and their managers.</summary>
public static class SocialInstaller
{
    public static void AddAssets() => SocialSettingAssets.Add();

    public static void Install(Stage stage)
    {
        var popups = stage.Root.AddChild(SocialPopUpTemplates.Host());
        AccountPopupTemplates.AddTo(popups);
        AccountButtonsTemplate.AddTo(stage.Settings, onAvatar: stage.Root.AddChild(AvatarPanelTemplate.Build()).Show);
        stage.Add<SocialLoginButtonManager>();

        stage.Root.AddChild(LeaderboardTemplate.Build());
        stage.HomeSlots.Place(HomeSlot.Leaderboard, LeaderboardTemplate.HomeButton());

        TeamsInstaller.Install(stage, popups);
    }
}
