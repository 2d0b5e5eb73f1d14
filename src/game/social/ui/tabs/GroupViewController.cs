namespace SocialServices.Screens;

/// <summary>Tabs over plain views. It goes back to its default tab each time it is enabled.</summary>
public sealed class GroupViewController : TabGroup<ItemGroupView>
{
    public override void SetDefault() => SetCurrentView(defaultItem);

    public override void SetCurrentView(ItemGroupView item)
    {
        HideAll();
        Select(item);
    }

    protected override void OnEnable() => SetDefault();
}
