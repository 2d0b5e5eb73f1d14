/// <summary>Adds the app's own templates and services to the game.</summary>
public static class AppInstaller
{
    public static void AddAssets()
    {
        // A button that woke before this subscription gets no GButton, so it has to come before
        // the first screens wake. A second call would subscribe the handler twice.
        SkinButton.Woke += GButton.AttachTo;
        // The Build methods are handed over uncalled, under the name by which each popup is asked
        // for.
        UIManager.AddTemplate(StateRating.Name, RatingTemplate.Build);
        UIManager.AddTemplate(PanelNotEnoughLevelPopUp.Name, NotEnoughLevelTemplate.Build);
    }

    public static void InstallInBoot(Node scene) => scene.With(
        Node.Of<DebugObject>(),
        Node.Of<MainThreadDispatcher>(),
        Node.Of<FirebaseRemoteConfigMgr>(),
        Node.Of<GooglePlayerServiceMgr>());

    public static void Install(Stage stage)
    {
        stage.Add<MainThreadDispatcher>();
        stage.Add<VibrateManager>();
        stage.Add<GPoolManager>();
        stage.Add<SocialInit>();
        stage.Root.With(OfflineTemplate.Build(), PolicyTemplate.Build());
    }
}
