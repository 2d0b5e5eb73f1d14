namespace SocialServices.Screens;

/// <summary>A list of one kind of guild row. Each row is made when it is added and destroyed when it is removed.</summary>
public class UIListView : UIListViewBase
{
    public GuildItemType ItemType;

    public virtual UIListViewItem addItem(object? data) => AppendNew(SSSetting.I.GuildSetting.GetItem(ItemType), data);
}

/// <summary>The same for the rows of the mailbox.</summary>
public class UIListViewMail : UIListViewBase
{
    public MailItemType ItemType;

    public virtual UIListViewItem addItem(object? data) => AppendNew(SSSetting.I.MailSetting.GetItem(ItemType), data);
}
