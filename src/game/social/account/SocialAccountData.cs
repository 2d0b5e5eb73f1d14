namespace SocialServices.Screens;

/// <summary>The signed-in player's profile and guild as the screens see them, and the cloud save.</summary>
public static class SocialAccountData
{
    public const string GameDataField = "gameData";

    /// <summary>Raised before the device's progress is reset.</summary>
    public static event Action? OnClearLastPush;

    /// <summary>The player's document; none until it is loaded.</summary>
    public static Dictionary<string, object?>? User => UserManager.instance?.CurrentUser;

    /// <summary>The social features are on, and the player's document is loaded.</summary>
    public static bool HasUser => ISocialServicesData.IsEnabled && User is not null;

    public static string UserName => User.Text(UserField.DisplayName);

    public static string UserID => User.Text(UserField.UserId);

    public static string UserCountry => User.Text(UserField.Country);

    public static string? GuildId => User.Value(UserField.Guild)?.ToString();

    public static bool HasGuild => !string.IsNullOrEmpty(GuildId);

    public static string GuildName => HeldGuild?.name ?? "";

    public static string GuildCountry => HasGuild ? HeldGuild?.country ?? "" : "";

    public static int GuildMemberCount => HeldGuild?.members.Count ?? 0;

    public static string GuildBadgeId => HeldGuild?.badgeId ?? "0";

    public static bool CanPushGuildLb => HasGuild && HeldGuild is not null;

    /// <summary>The account is linked to a provider that the player has not logged out on this device.</summary>
    public static bool HaveAnyProvider =>
        LoginManager.IsLoggedIn
        && SignInConst.SignInUserKeys.Keys.Any(type => type >= SignInType.Facebook && ProviderStatus.IsActive(type));

    private static GuildInfoAdvance? HeldGuild => SocialGuildManager.instance?._guildInfo;

    private static bool HasCloudSave => ISocialServicesData.IsEnabled && HaveAnyProvider;

    public static float GuildScore(bool IsLeave) => SocialGuildManager.instance?.SumScores(includeMe: !IsLeave) ?? 0;

    public static void PushPlayerDataToServer()
    {
        if (HasCloudSave && ISocialServicesData.Delegate.PlayerDataToPushToServer() is { } save)
            UserManager.instance.UpdateProfile(new() { [GameDataField] = save }, _ => { });
    }

    public static void PullPlayerDataFromServer() => UseCloudSave(save => ISocialServicesData.Delegate.PullPlayerDataFromServer(save));

    public static void SyncDataWithServerData() => UseCloudSave(save => ISocialServicesData.Delegate.SyncDataWithServerData(save));

    public static void DeleteDeviceData() => ResetDevice(game => game.DeleteDeviceData());

    public static void DeleteDeviceDataForAccountDeletion() => ResetDevice(game => game.DeleteDeviceDataForAccountDeletion());

    /// <summary>An account that has no save yet gets the device's progress instead.</summary>
    private static void UseCloudSave(Action<Dictionary<string, object?>> use)
    {
        if (HasCloudSave && User.Map(GameDataField) is { } save)
            use(save);
        else
            PushPlayerDataToServer();
    }

    private static void ResetDevice(Action<ISocialServicesConstant> reset)
    {
        if (!ISocialServicesData.IsEnabled)
            return;
        OnClearLastPush?.Invoke();
        reset(ISocialServicesData.Delegate);
    }
}
