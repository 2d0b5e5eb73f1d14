/*
 * Keeps a list of row components in step with the nodes under a container. Subclasses choose the
 * template and pass the new row to Append, and removal goes through Discard, which a pooled list
 * overrides to reuse rows.
 */
namespace SocialServices.Screens;

/// <summary>The rows of a list view, in the order in which they are shown.</summary>
public abstract class UIListViewBase : UIListViewItem
{
    public Node m_Container = null!;

    public List<UIListViewItem> ListUIItems { get; } = [];

    public int Count => ListUIItems.Count;

    public UIListViewItem? getItem(int index) => ListUIItems.ElementAtOrDefault(index);

    /// <summary>-1 for a row that is not listed.</summary>
    public int getOrder(UIListViewItem? item) => item is null ? -1 : ListUIItems.IndexOf(item);

    public virtual void reOrder(UIListViewItem? item, int newOrder)
    {
        if (item is null || !ListUIItems.Remove(item))
            return;
        // Count is already one lower here: moving A in [A, B, C] to 9 clamps to 2 and gives [B, C,
        // A].
        ListUIItems.Insert(Math.Clamp(newOrder, 0, Count), item);
        ListUIItems.ForEach(row => row.Node.BringToFront());
    }

    public virtual void removeItem(UIListViewItem? item)
    {
        if (item is not null && ListUIItems.Remove(item))
            Discard(item);
    }

    public void clearAll() => clearFrom(0);

    public void clearFrom(int index)
    {
        // Copied first, because the loop removes from the list. Rows already destroyed are only
        // dropped from it.
        foreach (var row in ListUIItems.Skip(index).ToList())
        {
            ListUIItems.Remove(row);
            if (row.IsAlive())
                Discard(row);
        }
    }

    protected virtual void Discard(UIListViewItem row) => row.Node.Destroy();

    protected UIListViewItem Append(UIListViewItem row, object? data)
    {
        row.SetActive(true);
        // The row is filled before it is listed, so getOrder still gives -1 during updateUI.
        row.updateUI(data);
        ListUIItems.Add(row);
        return row;
    }

    protected UIListViewItem AppendNew(Template<UIListViewItem>? template, object? data) =>
        Append(template?.Instantiate(m_Container) ?? throw new InvalidOperationException($"{this} has no row template."), data);
}
