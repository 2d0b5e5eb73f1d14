/*
 * Shows the mails of the latest snapshot and claims their gifts. The manager delivers snapshots
 * through OnReloadMail; CheckPanel then chooses a panel and rebuilds the rows. A claim, by click
 * or by gift name, goes through UsingGift, which marks the mail, deletes it and only then hands
 * out the gift through Receive. The mark in _claimed stops a second claim while the old row is
 * still listed.
 */
namespace SocialServices.Screens;

/// <summary>The gift-mail screen. Deleting a mail is what claims its gift.</summary>
public class SocialMailLayer : CustomView
{
    private const float OpeningScale = 0.8f, OpeningSeconds = 0.1f;

    public Image background = null!;
    public RectNode panel = null!;
    public Text giftCount = null!;
    public UIListViewMail listViewMail = null!;
    public Element giftPanel = null!, noGiftPanel = null!, joinPanel = null!, loadingPanel = null!;
    public NoticeGuild claimedToast = null!;

    /// <summary>
    /// The mails that have a row, and so can be claimed; rebuilt together with the rows.
    /// </summary>
    private readonly List<ItemMailDonate.ItemMailData> listMail = [];

    // A mail keeps its row until the next snapshot, and must not be claimed again meanwhile.
    private readonly HashSet<string> _claimed = [];

    /// <summary>
    /// Null until the first snapshot, which tells loading apart from an empty mailbox.
    /// </summary>
    private MailViewData? Data;

    private List<MailMessageAdvance> Mails => Data?.listMailMessageAdvance ?? [];

    public override void Show()
    {
        CheckPanel();
        background.SetActive(true);
        panel.PopIn(OpeningScale, OpeningSeconds);
    }

    public override void Hide()
    {
        background.SetActive(false);
        panel.SetActive(false);
    }

    public virtual void RefreshGiftPanel()
    {
        giftCount.Value = $"{Mails.Count}";
        listViewMail.clearAll();
        listMail.Clear();
        // Leaves out a mail unless it has exactly one gift and the mail settings know that gift.
        listMail.AddRange(Mails.Where(mail => GiftOf(mail) is not null).Select(mail => new ItemMailDonate.ItemMailData(mail, OnClickUse)));
        listMail.ForEach(data => listViewMail.addItem(data));
    }

    public virtual void OnReloadMail(MailViewData data)
    {
        Data = data;
        CheckPanel();
    }

    public virtual void CheckPanel()
    {
        // Exactly one panel shows. Without a snapshot it is loading; with no mails it is the join
        // or the request invitation, depending on the guild; with one mail or more it is the gift
        // panel.
        var isEmpty = Data is not null && Mails.Count == 0;
        loadingPanel.SetActive(Data is null);
        joinPanel.SetActive(isEmpty && !SocialAccountData.HasGuild);
        noGiftPanel.SetActive(isEmpty && SocialAccountData.HasGuild);
        giftPanel.SetActive(Mails.Count > 0);
        RefreshGiftPanel();
    }

    /// <summary>
    /// The callback gets true only if the mail was deleted and its gift handed out. It gets false
    /// for a mail already claimed, a failed deletion or a gift that GiftOf rejects.
    /// </summary>
    public virtual void UsingGift(ItemMailDonate.ItemMailData itemMailData, Action<bool>? callback)
    {
        var mail = itemMailData.MailData;
        // Add returns false for an id already in the set, so this one call both tests and marks.
        if (!_claimed.Add(mail.id))
        {
            callback?.Invoke(false);
            return;
        }

        MailManager.instance.Delete(mail.id, deletion =>
        {
            // The gift depends on the deletion, so a mail that is still in the mailbox pays
            // nothing.
            var gift = deletion.Success ? GiftOf(mail) : null;
            if (gift is not null)
                Receive(gift);
            if (!deletion.Success)
            {
                // The mail still exists, so it may be claimed again. After a success the id stays
                // in the set.
                _claimed.Remove(mail.id);
                Teams.ShowError();
            }
            callback?.Invoke(gift is not null);
        });
    }

    /// <summary>
    /// Needs a row that updateUI has filled.
    /// </summary>
    public virtual void OnClickUse(ItemMailDonate itemMail) => UsingGift(itemMail.Data!, callback: null);

    public virtual void OnUsingGift(string giftName, Action<bool>? callback)
    {
        if (GetMailByGiftName(giftName) is { } mail)
            UsingGift(mail, callback);
        else
            callback?.Invoke(false);
    }

    public virtual void OnClickRequest()
    {
        Hide();
        Teams.Manager.SetDefaultViewChat();
    }

    public virtual void OnClickJoin()
    {
        Hide();
        Teams.Manager.ShowGuild();
    }

    /// <summary>
    /// Passing over claimed mails lets two quick calls for the same gift take two different mails.
    /// </summary>
    public ItemMailDonate.ItemMailData? GetMailByGiftName(string giftName) =>
        listMail.Find(data => Carries(data.MailData, giftName) && !_claimed.Contains(data.MailData.id));

    /// <summary>
    /// Counts mails, not gifts: a mail with 5 coins adds one.
    /// </summary>
    public int GetAllGiftByName(string giftName) => Mails.Count(mail => Carries(mail, giftName));

    private static bool Carries(MailMessageAdvance mail, string giftName) =>
        mail.GiftMails is [var first, ..] && first.nameGift == giftName;

    private static GiftMail? GiftOf(MailMessageAdvance mail) =>
        mail.GiftMails is [var gift] && SSSetting.I.MailSetting.IsExistInData(gift.nameGift) ? gift : null;

    private void Receive(GiftMail gift)
    {
        // Listeners hear of the gift before it is tracked and before the toast shows.
        SocialMailManager.RaiseReceived(gift);
        Teams.Track(Constant.TrackingKey.GUILD_BANK_CLAIM, gift.nameGift);
        claimedToast._text.Value = $"+{ItemMailDonate.Describe(gift)}";
        claimedToast.Flash();
    }
}
