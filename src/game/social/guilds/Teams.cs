/*
 * Gives the guild code short names for the shared settings, manager, popups and game interface,
 * and a few helpers built on them. The properties look up their target on each use and hold
 * nothing, so a change of level or settings shows at the next read.
 */
namespace SocialServices.Screens;

/// <summary>What the guild screens, the chat and the mail all reach for.</summary>
internal static class Teams
{
    public const string LoadingText = "Loading...";

    public static SSGuildSetting Setting => SSSetting.I.GuildSetting;

    /// <summary>
    /// The "!" only silences the compiler. Before TeamsInstaller has added the manager, a caller
    /// can still get null here.
    /// </summary>
    public static SocialGuildManager Manager => SocialGuildManager.instance!;

    public static SocialPopUpManager Popups => SocialPopUpManager.Instance;

    public static ISocialServicesConstant Game => ISocialServicesData.Delegate;

    public static bool IsUnlocked => Game.UserLevel() >= Setting.LevelToShowGuild;

    public static void ShowNotice(string text) => Popups.ShowPopUp(SocialPopUpType.Notice, data: text);

    public static void ShowError() => ShowNotice("Error!Please Try Again!");

    /// <summary>
    /// A null guild is ignored, so OnGetInfo can pass on a missing document without a check.
    /// </summary>
    public static void ShowInformation(GuildInfoAdvance? guild)
    {
        if (guild is not null)
            Popups.ShowPopUp(SocialPopUpType.GuildInfor, data: guild);
    }

    /// <summary>How long the player may be kept waiting behind the overlay.</summary>
    public static void ShowOverlay() => Popups.ShowLoading(LoadingText, TimeRemain: 35);

    public static void Track(string eventName, string type) => Game.TrackEvent(eventName, new() { ["type"] = type });

    public static void Flash(this NoticeGuild toast) => toast.Show(delay: 2, timer: 1);

    public static Sprite Badge(this GuildInfoAdvance guild) => Setting.GetBadgeByID(guild.badgeId);

    /// <summary>
    /// With 5 members and a MaxMember of 30 this gives "5/30".
    /// </summary>
    public static string Occupancy(this GuildInfoAdvance guild) => $"{guild.members.Count}/{Setting.MaxMember}";
}
