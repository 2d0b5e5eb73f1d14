namespace SocialServices.Screens;

/// <summary>The root of the social screens' settings. Every screen reads its limits, pictures and rows through <see cref="I"/>.</summary>
public sealed class SSSetting
{
    public const string Folder = SocialServicesScriptable.Folder;
    public const string AssetName = "SSSetting";

    public SSLoginSetting LoginSetting = null!;
    public SSLeaderboardSetting LeaderboardSetting = null!;
    public SSGuildSetting GuildSetting = null!;
    public SSMailSetting MailSetting = null!;

    public static SSSetting I => field ??= Require<SSSetting>(AssetName);

    public static bool HasSetting => EditorAssets.HasSetting(Folder, AssetName);

    public static List<string> MissingSettings =>
        [.. new[] { SSLoginSetting.AssetName, SSGuildSetting.AssetName }.Where(name => !EditorAssets.HasSetting(Folder, name))];

    /// <summary>Points this record at the four assets as they are now, and answers the root asset.</summary>
    public SSSetting Load()
    {
        LoadParts();
        return Require<SSSetting>(AssetName);
    }

    internal SSSetting LoadParts()
    {
        LoginSetting = EditorAssets.LoadSetting<SSLoginSetting>(Folder, SSLoginSetting.AssetName)
            ?? new SSLoginSetting().InitWithDefaultValues();
        LeaderboardSetting = Require<SSLeaderboardSetting>(SSLeaderboardSetting.AssetName);
        GuildSetting = Require<SSGuildSetting>(SSGuildSetting.AssetName);
        MailSetting = Require<SSMailSetting>(SSMailSetting.AssetName);
        return this;
    }

    private static T Require<T>(string name) where T : class =>
        EditorAssets.LoadSetting<T>(Folder, name) ?? throw new InvalidOperationException($"The social screens need the asset {name}.");
}
