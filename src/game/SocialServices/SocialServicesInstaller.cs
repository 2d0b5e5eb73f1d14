namespace SocialServices;

/// <summary>Adds the social library to the game: its settings, and one object with its managers.</summary>
public static class SocialServicesInstaller
{
    public static void AddAssets()
    {
        AddSetting<SocialServicesScriptable>("CoreSetting");
        AddSetting<ProfanityFilter>("ProfanityFilter");
    }

    /// <summary>The managers outlive the scene. A <see cref="ChatManager"/> is not among them: each chat brings its own.</summary>
    public static void Install(Node scene)
    {
        var managers = scene.AddChild(new Node("SocialServices"));
        managers.Add<FirebaseManager>();
        managers.Add<FirestoreManager>();
        managers.Add<CloudFunctionManager>();
        managers.Add<LoginManager>();
        managers.Add<UserManager>();
        managers.Add<FacebookManager>();
        managers.Add<AppleManager>();
        managers.Add<GameCenterManager>();
        managers.Add<LeaderboardManager>();
        managers.Add<GuildManager>();
        managers.Add<MailManager>();
        managers.Add<FriendManager>();
        managers.Add<ShareManager>();
    }

    private static void AddSetting<T>(string name) where T : class =>
        Assets.Add($"{SocialServicesScriptable.Folder}/{name}", () => ShippedText.Load<T>($"{name}.json"));
}
