namespace SocialServices.Screens;

/// <summary>A list of any length that has views only for the items in sight, and reuses them as it scrolls.</summary>
public sealed class InfiniteScroll(ScrollView view) : Component
{
    public Template? ItemTemplate;
    public float DefaultItemHeight;

    /// <summary>Between two items, and at both ends.</summary>
    public float Spacing;

    /// <summary>Keeps the player's own item in sight; none for a list without pinning.</summary>
    public AnchoredInfiniteScroll? Pin;

    private readonly List<Item> _items = [];
    private readonly List<float> _positions = [];
    private readonly Dictionary<int, Node> _shown = [];
    private readonly Stack<Node> _spare = [];

    public ScrollView View => view;

    public float ViewportHeight => view.Rect.Height;

    /// <summary>The length of the whole content.</summary>
    public float BottomPosition => _items.Count == 0 ? 0 : _positions[^1] + _items[^1].Height + Spacing;

    /// <summary>How far an item's top is from the content's.</summary>
    public float PositionOf(int index) => _positions[index];

    public float HeightOf(int index) => _items[index].Height;

    /// <param name="data">What the item's view is filled from.</param>
    /// <param name="height">0 for the default.</param>
    /// <param name="isPinned">Whether this is the player's own item.</param>
    public void Add(object data, float height = 0, bool isPinned = false)
    {
        _positions.Add(Math.Max(BottomPosition, Spacing));
        _items.Add(new Item(data, height > 0 ? height : DefaultItemHeight));
        view.Content.Height = BottomPosition;
        if (isPinned)
            Pin?.SetMyItemData(_items.Count - 1, data);
    }

    public void Clear()
    {
        Pin?.OnClear();
        ReleaseOutside(0, 0);
        _items.Clear();
        _positions.Clear();
        view.Content.Height = 0;
    }

    // The view moves late in the frame too, before or after this; its event covers the second case.
    protected override void Awake() => view.Scrolled += _ => ShowItemsInSight();

    protected override void LateUpdate() => ShowItemsInSight();

    private void ShowItemsInSight()
    {
        var first = Math.Max(0, CountAbove(view.Offset.Y) - 1);
        var end = CountAbove(view.Offset.Y + ViewportHeight);
        ReleaseOutside(first, end);
        for (var index = first; index < end; index++)
        {
            if (!_shown.ContainsKey(index))
                Show(index);
        }
    }

    private int CountAbove(float position) => _positions.BinarySearch(position) is var found && found < 0 ? ~found : found;

    private void Show(int index)
    {
        var row = _shown[index] = _spare.TryPop(out var spare) ? spare : ItemTemplate!.Instantiate(view.Content);
        row.Height(HeightOf(index)).StretchAcross(Anchor.Top, y: -PositionOf(index));
        row.Require<IInfiniteScrollItem>().UpdateItemData(_items[index].Data);
    }

    private void ReleaseOutside(int first, int end)
    {
        foreach (var (index, row) in _shown)
        {
            if (index >= first && index < end)
                continue;
            _shown.Remove(index);
            row.Require<IInfiniteScrollItem>().Hide();
            _spare.Push(row);
        }
    }

    private readonly record struct Item(object Data, float Height);
}
