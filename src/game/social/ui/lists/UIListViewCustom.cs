namespace SocialServices.Screens;

/// <summary>A list of several kinds of row, which come from the social pool and go back to it.</summary>
public class UIListViewCustom : UIListViewBase
{
    public GuildItemType[] ItemTypes = [];

    /// <summary>Rows that the guild settings do not know.</summary>
    public Template<UIListViewItem>[] OwnTemplates = [];

    private List<Template<UIListViewItem>> Templates =>
        field ??= [.. ItemTypes.Select(SSSetting.I.GuildSetting.GetItem).OfType<Template<UIListViewItem>>(), .. OwnTemplates];

    public virtual Template<UIListViewItem>? getPrefabs(int id) =>
        Templates.Find(template => template.Prototype.Require<UIListViewItem>().ID == id);

    /// <summary>Adds nothing when no template has that id.</summary>
    public virtual UIListViewItem? addItem(object? data, int id) =>
        getPrefabs(id) is { } template && GPoolManager.instance?.Spawn(template, m_Container) is { } row
            ? Append(row.Scaled(1).Require<UIListViewItem>(), data)
            : null;

    protected override void Discard(UIListViewItem row) => GPoolManager.instance?.Despawn(row);
}
