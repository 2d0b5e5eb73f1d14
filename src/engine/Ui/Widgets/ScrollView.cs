namespace Marrowfen.Engine;

/// <summary>
/// A window onto a taller <see cref="Content"/>, moved up and down by drag and wheel. It glides on, gives at its ends and springs back.
/// </summary>
public sealed class ScrollView : UiComponent, IDragHandler
{
    private const float UnitsPerNotch = 200;
    private const float WheelEasing = 0.3f;
    private const float SpeedKeptPerSecond = 0.1f;
    private const float SpringBack = 0.2f;
    private const float Give = 0.55f;
    private const float Rest = 0.25f;

    private Vector2 _velocity;
    private Vector2 _wheelDebt;
    private Vector2 _grabbedAt;
    private Vector2 _offsetWhenGrabbed;
    private Vector2 _lastOffset;

    public ScrollView(RectNode content)
    {
        Content = content;
        BlocksPointer = true;
    }

    /// <summary>Raised with <see cref="NormalizedPosition"/> in every frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public RectNode Content { get; }
    public bool IsDragged { get; private set; }

    /// <summary>How far the view is from the content's upper left, to the right and down. It leaves 0 to <see cref="Range"/> in an overscroll.</summary>
    public Vector2 Offset
    {
        get
        {
            var content = Content.LocalPosition.XY();
            return Axis * new Vector2(Rect.LocalBounds.X - content.X - Content.LocalBounds.X, content.Y + Content.LocalBounds.Top - Rect.LocalBounds.Top);
        }
        set => Content.AnchoredPosition += (value - Offset) * Axis * new Vector2(-1, 1);
    }

    public Vector2 Range => Axis * Vector2.Max(Vector2.Zero, Content.Size - Rect.Size);

    /// <summary>X runs from 0 at the left to 1 at the right, y from 0 at the bottom to 1 at the top; beyond them in an overscroll.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var fraction = Offset / Vector2.Max(Range, Vector2.One);
            return new Vector2(fraction.X, 1 - fraction.Y);
        }
        set
        {
            Canvas.UpdateLayout();
            JumpTo(new Vector2(value.X, 1 - value.Y) * Range);
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    private static Vector2 Axis => Vector2.UnitY;

    public void StopMoving() => _velocity = _wheelDebt = Vector2.Zero;

    /// <summary>Brings something in the content as near to the middle of the view as the ends allow.</summary>
    public void CenterOn(Element item)
    {
        Canvas.UpdateLayout();
        var fromMiddle = Node.ToLocal(item.Rect.ScreenBounds.Center.WithZ()).XY() - Rect.LocalBounds.Center;
        JumpTo(Vector2.Clamp(Offset + fromMiddle * new Vector2(1, -1), Vector2.Zero, Range));
    }

    void IDragHandler.OnDragStart(Vector2 position)
    {
        StopMoving();
        (IsDragged, _grabbedAt, _offsetWhenGrabbed) = (true, position, Offset);
    }

    void IDragHandler.OnDrag(Vector2 position)
    {
        var wanted = _offsetWhenGrabbed + (position - _grabbedAt) * new Vector2(-1, 1);
        var beyond = Overscroll(wanted) * Axis;
        Offset = wanted - beyond + beyond * Give / (1 + Give * beyond.Length() / Math.Max(1, (Rect.Size * Axis).Length()));
    }

    void IDragHandler.OnDragEnd() => IsDragged = false;

    void IDragHandler.OnWheel(float notches) => _wheelDebt -= Axis * notches * UnitsPerNotch;

    protected override void OnDisable()
    {
        IsDragged = false;
        StopMoving();
    }

    protected override void LateUpdate()
    {
        Canvas.UpdateLayout();
        if (IsDragged)
            _velocity = Vector2.Lerp(_velocity, (Offset - _lastOffset) / Math.Max(Time.RealDelta, 0.001f), 0.4f);
        else
            Glide();

        if (Vector2.DistanceSquared(Offset, _lastOffset) < 1e-4f)
            return;
        _lastOffset = Offset;
        Guard.Run(NormalizedPosition, Scrolled);
    }

    private void JumpTo(Vector2 offset)
    {
        StopMoving();
        Offset = offset;
    }

    private Vector2 Overscroll(Vector2 offset) => offset - Vector2.Clamp(offset, Vector2.Zero, Range);

    private void Glide()
    {
        var step = _wheelDebt * WheelEasing + _velocity * Time.RealDelta;
        _wheelDebt *= 1 - WheelEasing;
        _velocity *= MathF.Pow(SpeedKeptPerSecond, Time.RealDelta);
        if (step.Length() < Rest)
        {
            StopMoving();
            step = Vector2.Zero;
        }

        var beyond = Overscroll(Offset + step);
        if (beyond.Length() > 0.01f)
        {
            _velocity *= 0.5f;
            _wheelDebt *= 0.5f;
            step -= beyond.Length() * SpringBack < Rest ? beyond : beyond * SpringBack;
        }

        if (step != Vector2.Zero)
            Offset += step;
    }
}
