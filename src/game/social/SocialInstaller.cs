namespace SocialServices.Screens;

/// <summary>Adds the social screens to the game: their settings, their popup host and their managers.</summary>
public static class SocialInstaller
{
    public static void AddAssets() => SocialSettingAssets.Add();

    public static void Install(Stage stage)
    {
        var popups = stage.Root.AddChild(SocialPopUpTemplates.Host());
        // PENDING(teams): popups.AddPopup(SocialPopUpType.GuildInfor, ...), the guild manager and its screens.
    }
}
