namespace SocialServices.Screens;

/// <summary>Adds the social screens to the game: their settings, their popup host and their managers.</summary>
public static class SocialInstaller
{
    public static void AddAssets() => SocialSettingAssets.Add();

    /// <summary>The account popups and buttons, then the leaderboard, then the teams, each in a piece of its own.</summary>
    public static IEnumerable<Action> Install(Stage stage)
    {
        SocialPopUpManager popups = null!;
        yield return () =>
        {
            popups = stage.Root.AddChild(SocialPopUpTemplates.Host());
            AccountPopupTemplates.AddTo(popups);
            AccountButtonsTemplate.AddTo(stage.Settings, onAvatar: stage.Root.AddChild(AvatarPanelTemplate.Build()).Show);
            stage.Add<SocialLoginButtonManager>();
        };

        yield return () =>
        {
            stage.Root.AddChild(LeaderboardTemplate.Build());
            stage.HomeSlots.Place(HomeSlot.Leaderboard, LeaderboardTemplate.HomeButton());
        };

        yield return () => TeamsInstaller.Install(stage, popups);
    }
}
