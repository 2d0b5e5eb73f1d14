namespace SocialServices.Screens;

/// <summary>Tabs over canvas views. The selected tab stays selected while the panel is hidden.</summary>
public sealed class GroupViewControllerCanvas : TabGroup<ItemGroupViewCanvas>
{
    private bool isFirstShow = true;

    /// <summary>Selects nothing while the group's own canvas is off.</summary>
    public override void SetDefault()
    {
        Logger.Log("Defaults");
        HideAll();
        if (Node.Get<Canvas>() is { Enabled: false })
            return;
        SetCurrentView(defaultItem);
        isFirstShow = false;
        Logger.Log($"Defaults:f{Node.Name}");
    }

    public override void SetCurrentView(ItemGroupViewCanvas item)
    {
        if (item.View.IsShow)
        {
            Logger.Log("IsShow");
            item.Refresh();
            return;
        }

        foreach (var tab in Tabs.Where(tab => tab.View.IsShow))
            tab.Hide();
        Select(item);
    }

    public void Show()
    {
        if (isFirstShow)
            SetDefault();
        else
            currentItem?.Show();
        isFirstShow = false;
    }

    protected override void Start()
    {
        base.Start();
        SetDefault();
    }
}
