namespace Marrowfen.Engine;

/// <summary>
/// A UI rectangle, placed by two anchors in its parent (the screen, when the parent is no rectangle). Y points up. A new one is
/// 100 x 100 in the middle of its parent.
/// </summary>
public sealed class RectNode : Node
{
    private static readonly Vector2 Middle = new(0.5f);
    private static readonly Vector2 DefaultSize = new(100);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = DefaultSize;
    private Vector2 _size = DefaultSize;

    public RectNode(string name = "Rect") : base(name) { }

    /// <summary>The lower-left anchor, as a fraction of the parent's size.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Place(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Place(ref _anchorMax, value); }

    /// <summary>The point that is positioned, turned and scaled about, as a fraction of its own size.</summary>
    public Vector2 Pivot { get => _pivot; set => Place(ref _pivot, value); }

    /// <summary>Where the pivot is, from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Place(ref _anchoredPosition, value); }

    /// <summary>How much larger it is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Place(ref _sizeDelta, value); }

    /// <summary>The actual size, however it is anchored.</summary>
    public Vector2 Size { get => _size; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => _size.X; set => SizeDelta = _sizeDelta with { X = value - AnchorSpan.X }; }
    public float Height { get => _size.Y; set => SizeDelta = _sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin { get => _anchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + _sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>A row, column or grid leaves this child where it is.</summary>
    public bool IgnoresLayout { get; set { field = value; NotifyParentLayout(); } }

    /// <summary>Its share of the room that is left over in a row or column; 0 keeps its own size.</summary>
    public float GrowWeight { get; set { field = value; NotifyParentLayout(); } }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect LocalBounds => new(-_pivot * _size, _size);

    /// <summary>The upright box around it on the screen.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var local = LocalBounds;
            Vector2 a = ToScreen(local.Min), b = ToScreen(local.Max), c = ToScreen(new(local.X, local.Top)), d = ToScreen(new(local.Right, local.Y));
            return Engine.Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, 0);
        set => AnchoredPosition = value.XY() - AnchorPoint;
    }

    private Rect ParentBounds => Parent is RectNode parent ? parent.LocalBounds : Screen.Bounds;
    private Vector2 AnchorSpan => (_anchorMax - _anchorMin) * ParentBounds.Size;
    private Vector2 AnchorPoint => ParentBounds.Min + ParentBounds.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);

    /// <summary>A new rectangle that carries one component and is named after it.</summary>
    public static new T Of<T>(T component) where T : Component => new RectNode(component.GetType().Name).Add(component);

    public static new T Of<T>() where T : Component, new() => Of(new T());

    public Vector2 ToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>Whether a screen point lies in the rectangle, as it is turned and scaled.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        ref readonly var m = ref WorldMatrix;
        return Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var inverse)
            && LocalBounds.Contains(Vector2.Transform(screenPoint, inverse));
    }

    /// <summary>Works out the size again after the parent's, or the rectangle's own placing, has changed.</summary>
    internal void Refresh()
    {
        InvalidateTransform();
        var size = AnchorSpan + _sizeDelta;
        if (size == _size)
            return;
        _size = size;
        UiSystem.Current.RequestLayout(this);
        NotifyParentLayout();
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as RectNode)?.Refresh();
    }

    private protected override void OnChildrenChanged() => UiSystem.Current.RequestLayout(this);

    private protected override void OnParentChanged() => Refresh();

    private protected override void InvalidateTransform()
    {
        // The endless animations of a screen that is switched off must not have the visible ones painted anew.
        if (ActiveInScene && this.IsOnShownCanvas())
            UiSystem.Current.RequestRedraw();
        base.InvalidateTransform();
    }

    private void NotifyParentLayout()
    {
        if (Parent is RectNode parent)
            UiSystem.Current.RequestLayout(parent);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * _pivot;
    }

    private void Place(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Refresh();
    }
}
