namespace Marrowfen.Engine;

/// <summary>Places its active children, anchored to its upper-left corner. It fits its content until it is given a size.</summary>
public abstract class Layout : LayoutComponent
{
    private readonly List<RectNode> _members = [];

    protected Layout() => Fit = Fit.Both;

    /// <summary>Between two children.</summary>
    public float Spacing { get; set => ChangeLayout(ref field, value); }

    public Insets Padding { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the children stand when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => ChangeLayout(ref field, value); } = Anchor.Center;

    protected Vector2 PaddingSize => new(Padding.Horizontal, Padding.Vertical);

    protected internal sealed override void Arrange()
    {
        _members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not RectNode { Active: true, IgnoresLayout: false } child)
                continue;
            child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
            _members.Add(child);
        }

        Arrange(_members);
    }

    protected abstract void Arrange(List<RectNode> members);

    /// <summary>How far from the padded upper-left corner something of this size starts, to the right and down.</summary>
    protected Vector2 Aligned(Vector2 size) => (Rect.Size - PaddingSize - size) * new Vector2(Alignment.X, 1 - Alignment.Y);

    /// <param name="corner">Of the child's upper left, from the padded upper-left corner, to the right and down.</param>
    protected void Place(RectNode child, Vector2 corner) => child.AnchoredPosition = new Vector2(
        Padding.Left + corner.X + child.Width * child.Pivot.X,
        -(Padding.Top + corner.Y + child.Height * (1 - child.Pivot.Y)));
}
