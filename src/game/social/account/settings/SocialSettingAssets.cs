/*
 * Registers a factory for each settings asset under the folder and names that SSSetting loads
 * from. The root's factory gathers the other four through LoadParts. Each of those four reads a
 * JSON file, then passes the result to the Dress overload for its type, which fills the pictures,
 * colours and row templates that are excluded from JSON.
 */
using System.Globalization;

namespace SocialServices.Screens;

/// <summary>Makes the five settings assets: the numbers and texts come from their files, the pictures and rows from the skin.</summary>
internal static class SocialSettingAssets
{
    public static void Add()
    {
        // LoadParts looks the other assets up by name, so they must be registered by the time this
        // factory runs, not when it is added.
        Assets.Add($"{SSSetting.Folder}/{SSSetting.AssetName}", () => new SSSetting().LoadParts());
        Add<SSLoginSetting>(SSLoginSetting.AssetName, Dress);
        Add<SSLeaderboardSetting>(SSLeaderboardSetting.AssetName, Dress);
        Add<SSGuildSetting>(SSGuildSetting.AssetName, Dress);
        Add<SSMailSetting>(SSMailSetting.AssetName, Dress);
    }

    private static void Add<T>(string name, Action<T> dress) where T : class => Assets.Add($"{SSSetting.Folder}/{name}", () =>
    {
        // The asset name is also the file name: SSGuild is read from SSGuild.json.
        var setting = ShippedText.Load<T>($"{name}.json");
        dress(setting);
        return setting;
    });

    private static void Dress(SSLoginSetting login)
    {
        // InitWithDefaultValues replaces the country list with new objects from countries.json, so
        // it has to run before the flags are set, and a list in the login file does not survive.
        foreach (var country in login.InitWithDefaultValues().Countries)
            country.Flag = Icons.Flag(country.Code);
        login.Avatars = [.. Icons.Avatars];
        login.Frames = [.. Icons.AvatarFrames.Select(frame => new Template(frame.Name, () => Ui.Image(frame).Stretch()))];
    }

    private static void Dress(SSLeaderboardSetting boards)
    {
        boards.Medals = [.. Icons.Medals];
        (boards.Cell_You, boards.Cell_Other) = (Sprites.OwnListRow, Sprites.ListRow);
        (boards.colorTextYou, boards.colorTextOther) = (Tone.Green.Edge, Palette.Ink);
    }

    private static void Dress(SSGuildSetting guild)
    {
        // SSGuildSetting.GetMedal clamps places to 1 through 4 whatever the list's length, so at
        // least four medals are needed here.
        guild.Medals = [.. Icons.Medals];
        (guild.Cell_You, guild.Cell_Other, guild.colorTextYou) = (Sprites.OwnListRow, Sprites.ListRow, Tone.Green.Edge);
        // A badge's id is its index as text, "0" for the first. Guilds store that id, so
        // reordering the icons would change the badges that existing guilds show.
        guild.Badges = [.. Icons.GuildBadges.Select((icon, index) => new SSBadge(index.ToString(CultureInfo.InvariantCulture), icon))];
        // The row names and builders here must stay paired with the fields that GetItem returns
        // for each GuildItemType.
        guild.ItemAskCoin = new("ItemAskCoin", ChatTemplate.CoinsRow);
        guild.ItemAskLive = new("ItemAskLive", ChatTemplate.LivesRow);
        guild.ItemMeChat = new("ItemMeChat", ChatTemplate.OwnRow);
        guild.ItemTheirChat = new("ItemTheirChat", ChatTemplate.TheirRow);
        guild.ItemNotification = new("ItemNotification", ChatTemplate.NoticeRow);
        guild.ItemGuild = new("ItemGuild", GuildTemplate.GuildRow);
        guild.ItemLoading = new("ItemLoading", GuildTemplate.LoadingRow);
        guild.ItemMemberGuild = new("ItemMemberGuild", GuildInfoTemplate.MemberRow);
        guild.ItemBadge = new("ItemBadge", GuildFormTemplates.BadgeCell);
    }

    private static void Dress(SSMailSetting mail)
    {
        // Only "coin" gets the coin; any other gift name, such as "live", gets the heart.
        foreach (var gift in mail.MailReceiveDatas)
            gift.iconGift = gift.nameGift == "coin" ? Icons.Coin : Icons.Heart;
        mail.ItemUserDonate = new("ItemUserDonate", MailTemplate.GiftRow);
    }
}
