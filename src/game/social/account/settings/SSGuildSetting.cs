using System.Text.Json.Serialization;

namespace SocialServices.Screens;

/// <summary>The limits, prices, gifts and rows of guilds, which the player knows as teams.</summary>
public sealed class SSGuildSetting
{
    public const string AssetName = "SSGuild";
    private const int MedalPlaces = 4;

    /// <summary>Compared with the 0-based level index.</summary>
    public int LevelToShowGuild = 21;

    public int MaxMember = 50;
    public int MaxDonate = 5;
    public int MaxLevelRequired = 50;
    public int GuildNameLimit = 20;
    public int PriceCreateGuild;
    public int PriceEditGuild;
    public string CoinDonateID = "coin";
    public string LiveDonateID = "live";

    /// <summary>What one donation gives. The backend refuses any other amount.</summary>
    public int CoinReceived_Donate, LiveReceived_Donate;

    /// <summary>Hours between two requests.</summary>
    public int TimerAskCoin = 24, TimerAskLive = 4;

    /// <summary>Days for which a gift waits in the mail.</summary>
    public int ExpireTimeDonate;

    [JsonIgnore]
    public Color colorTextYou;

    [JsonIgnore]
    public Sprite? Cell_You, Cell_Other;

    [JsonIgnore]
    public List<Sprite> Medals = [];

    [JsonIgnore]
    public List<SSBadge> Badges = [];

    [JsonIgnore]
    public Template<UIListViewItem>? ItemAskCoin, ItemAskLive, ItemGuild, ItemLoading, ItemMemberGuild;

    [JsonIgnore]
    public Template<UIListViewItem>? ItemMeChat, ItemTheirChat, ItemNotification, ItemBadge;

    public static bool HasSetting => EditorAssets.HasSetting(SSSetting.Folder, AssetName);

    public Template<UIListViewItem>? GetItem(GuildItemType type) => type switch
    {
        GuildItemType.AskCoin => ItemAskCoin,
        GuildItemType.AskLive => ItemAskLive,
        GuildItemType.Guild => ItemGuild,
        GuildItemType.Loading => ItemLoading,
        GuildItemType.MemberGuild => ItemMemberGuild,
        GuildItemType.MeChat => ItemMeChat,
        GuildItemType.TheirChat => ItemTheirChat,
        GuildItemType.Notification => ItemNotification,
        GuildItemType.Badge => ItemBadge,
        _ => null,
    };

    /// <param name="position">The place, from 1. Every place from the fourth on shares one medal.</param>
    public Sprite GetMedal(int position) => Medals[Math.Clamp(position, 1, MedalPlaces) - 1];

    public Sprite GetBadgeByID(string? id) => (Badges.Find(badge => badge.Id == id) ?? Badges[0]).Icon;
}

/// <summary>A badge that a guild can wear; the guild stores its id.</summary>
public sealed record SSBadge(string Id, Sprite Icon);

/// <summary>The kinds of row in the guild lists.</summary>
public enum GuildItemType
{
    AskCoin,
    AskLive,
    Guild,
    Loading,
    MemberGuild,
    MeChat,
    TheirChat,
    Notification,
    Badge,
}
