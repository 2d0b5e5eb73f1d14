/*
 * Shows the first gift of a mail as a row, and passes a click to the handler that came with the
 * data.
 */
namespace SocialServices.Screens;

/// <summary>A gift in the mailbox.</summary>
public sealed class ItemMailDonate : UIListViewItem
{
    public Text _title = null!, _detail = null!;
    public Image Icon = null!;
    public ItemMailData? Data;

    public override void updateUI(object? data)
    {
        // A mail without gifts, or other data, leaves the row as it was, Data included.
        if (data is not ItemMailData { MailData: { GiftMails: [var gift, ..] } mail } row)
            return;
        (Data, _title.Value, _detail.Value) = (row, $"{mail.name} send you", Describe(gift));
        Icon.Sprite = SSSetting.I.MailSetting.GetIconByName(gift.nameGift);
    }

    public override void onClick() => Data?.OnClick(this);

    /// <summary>
    /// Adds an "s" only above one: "1 coin", "3 coins".
    /// </summary>
    internal static string Describe(GiftMail gift) => $"{gift.countGift} {gift.nameGift}{(gift.countGift > 1 ? "s" : "")}";

    /// <summary>A mail, and what claims it.</summary>
    public sealed record ItemMailData(MailMessageAdvance MailData, Action<ItemMailDonate> OnClick);
}
