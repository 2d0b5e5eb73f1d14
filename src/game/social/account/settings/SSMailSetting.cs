using System.Text.Json.Serialization;

namespace SocialServices.Screens;

/// <summary>How much mail is fetched, and which gifts it may hold.</summary>
public sealed class SSMailSetting
{
    public const string AssetName = "SSMail";

    public int LimitListen = 10;
    public List<MailReceiveData> MailReceiveDatas = [new() { nameGift = "coin" }, new() { nameGift = "live" }];

    [JsonIgnore]
    public Template<UIListViewItem>? ItemUserDonate;

    public static bool HasSetting => EditorAssets.HasSetting(SSSetting.Folder, AssetName);

    public Template<UIListViewItem>? GetItem(MailItemType type) => type == MailItemType.UserDonate ? ItemUserDonate : null;

    public Sprite? GetIconByName(string? nameGift) => (Find(nameGift) ?? MailReceiveDatas[0]).iconGift;

    public bool IsExistInData(string? nameGift) => Find(nameGift) is not null;

    private MailReceiveData? Find(string? nameGift) => MailReceiveDatas.Find(gift => gift.nameGift == nameGift);
}

/// <summary>A kind of gift that the mailbox accepts.</summary>
public sealed class MailReceiveData
{
    public string nameGift = "";

    [JsonIgnore]
    public Sprite? iconGift;
}

/// <summary>The kinds of row in the mailbox.</summary>
public enum MailItemType
{
    UserDonate,
}
