namespace SocialServices.Screens;

/// <summary>A row of tabs of which one is selected, and the detail text of that one.</summary>
public abstract class TabGroup<TTab> : Component where TTab : GroupTab
{
    public TabEntry<TTab>[] groupViewData = [];

    /// <summary>Its parent is hidden with it, for a tab that shows no details.</summary>
    public Text? textDetail;

    /// <summary>The first tab, unless another is set.</summary>
    public TTab defaultItem { get => field ?? groupViewData[0].ItemGroupView; set; }

    public TTab? currentItem { get; private set; }

    protected IEnumerable<TTab> Tabs => groupViewData.Select(entry => entry.ItemGroupView);

    public abstract void SetDefault();

    public abstract void SetCurrentView(TTab item);

    public void SetupButton()
    {
        foreach (var tab in Tabs)
            tab.Button.Clicked += () => SetCurrentView(tab);
    }

    public void HideAll()
    {
        foreach (var tab in Tabs)
            tab.Hide();
    }

    public bool GetIsShowDetail(TTab item) => EntryOf(item)?.IsShowDetails ?? false;

    public string GetDetail(TTab item) => EntryOf(item)?.Details ?? "";

    protected override void Start() => SetupButton();

    protected void Select(TTab item)
    {
        currentItem = item;
        item.Show();
        textDetail?.Node.Parent?.SetActive(GetIsShowDetail(item));
        textDetail?.Value = GetDetail(item);
    }

    private TabEntry<TTab>? EntryOf(TTab item) => Array.Find(groupViewData, entry => entry.ItemGroupView == item);
}

/// <summary>A tab with its detail text.</summary>
public record TabEntry<TTab>(TTab ItemGroupView, string Details, bool IsShowDetails);

/// <summary>An entry of a <see cref="GroupViewController"/>.</summary>
public sealed record GroupViewData(ItemGroupView ItemGroupView, string Details = "", bool IsShowDetails = false)
    : TabEntry<ItemGroupView>(ItemGroupView, Details, IsShowDetails);

/// <summary>An entry of a <see cref="GroupViewControllerCanvas"/>.</summary>
public sealed record GroupViewCanvasData(ItemGroupViewCanvas ItemGroupView, string Details = "", bool IsShowDetails = false)
    : TabEntry<ItemGroupViewCanvas>(ItemGroupView, Details, IsShowDetails);
