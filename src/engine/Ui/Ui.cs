namespace Marrowfen.Engine;

/// <summary>The plain pieces that templates are made of, for <c>using static</c>. The skin dresses them.</summary>
public static class Ui
{
    /// <summary>Fills its parent, or the screen. See <see cref="Engine.Canvas.SortOrder"/>.</summary>
    public static Canvas Canvas(string name, int? sortOrder, params IEnumerable<Element?> children) =>
        new RectNode(name).Add(new Canvas { SortOrder = sortOrder }).Stretch().With(children);

    /// <summary>An empty rectangle that holds others.</summary>
    public static RectNode Box(params IEnumerable<Element?> children) => new RectNode("Box").With(children);

    /// <summary>A box that can be faded or switched off as one.</summary>
    public static Group Group(params IEnumerable<Element?> children) => RectNode.Of<Group>().With(children);

    public static StackLayout Row(params IEnumerable<Element?> children) =>
        new RectNode("Row").Add(new StackLayout(isColumn: false)).With(children);

    public static StackLayout Column(params IEnumerable<Element?> children) =>
        new RectNode("Column").Add(new StackLayout(isColumn: true)).With(children);

    public static GridLayout Grid(int columns, params IEnumerable<Element?> children) =>
        new RectNode("Grid").Add(new GridLayout(columns)).With(children);

    public static FlowLayout Flow(params IEnumerable<Element?> children) => new RectNode("Flow").Add<FlowLayout>().With(children);

    /// <summary>A fixed gap in a row or column.</summary>
    public static RectNode Space(float length) => new RectNode("Space").Size(length);

    /// <summary>Takes up the room that is left over in a row or column.</summary>
    public static RectNode Spring() => Space(0).Grow();

    /// <summary>At the sprite's natural size.</summary>
    public static Image Image(Sprite? sprite) =>
        new RectNode(sprite?.Name ?? "Image").Add(new Image { Sprite = sprite }).Set(image => image.SetNativeSize());

    /// <summary>A rectangle of flat colour.</summary>
    public static Image Block(Color color) => new RectNode("Block").Add(new Image { Color = color });

    public static Text Text(string value, TextStyle style) => RectNode.Of(new Text(value, style));

    /// <summary>A button with no look of its own.</summary>
    public static Button TapArea(Action? onClick = null) => RectNode.Of<Button>().OnClick(onClick);

    public static TextField TextField(TextStyle style, string placeholder, Insets padding, Element? background = null) =>
        Engine.TextField.Create(style, placeholder, padding, background);

    /// <summary>Scrolls up and down over <paramref name="content"/>, usually a column, which is made as wide as the view.</summary>
    public static ScrollView Scroll(Element content) =>
        RectNode.Of(new ScrollView(content.StretchAcross(Anchor.Top).Rect)).Attach(new Mask()).With(content);
}
