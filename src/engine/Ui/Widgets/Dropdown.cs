namespace Marrowfen.Engine;

/// <summary>A button that shows one of its options and opens a list of them all.</summary>
public sealed class Dropdown : Button
{
    private const int ListSortOrder = 30_000;

    private Node? _openList;

    /// <summary>Raised whenever <see cref="Value"/> changes, by a choice or by code.</summary>
    public event Action<int>? Changed;

    public Text? Caption { get; set; }

    /// <summary>Builds the list's panel at its height, with a <see cref="ScrollView"/> somewhere in it.</summary>
    public required Func<Element> BuildList { get; init; }

    /// <summary>Builds a row from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, Button> BuildOption { get; init; }

    public IReadOnlyList<string> Options { get; set { field = value; ShowValue(); } } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            if (!Change(ref field, value))
                return;
            ShowValue();
            Guard.Run(value, Changed);
        }
    }

    protected override void Awake() => ShowValue();

    protected override void OnDisable() => Close();

    private protected override void OnClicked()
    {
        var panel = BuildList().Rect;
        var list = panel.GetInChildren<ScrollView>().First();
        list.Content.With(Options.Select((option, index) => BuildOption(option, index == Value).OnClick(() => Choose(index))));

        var field = Rect.ScreenBounds;
        var fitsBelow = field.Y >= panel.Height;
        panel.Width(field.Width).At(Anchor.BottomLeft, field.X, fitsBelow ? field.Y - panel.Height : field.Top);

        Close();
        _openList = Scene.Add(Ui.Canvas("DropdownList", ListSortOrder, Ui.TapArea(Close).Stretch(), panel))
            .Attach(new ModalLayer { OnBack = Close }).Node;
        if (list.Content.Children.ElementAtOrDefault(Value) is { } chosen)
            list.CenterOn(chosen);
        base.OnClicked();
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    private void Close() => _openList?.Destroy();

    private void ShowValue() => Caption?.Value = Options.ElementAtOrDefault(Value) ?? "";
}
