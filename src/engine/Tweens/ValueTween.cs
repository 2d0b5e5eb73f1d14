namespace Marrowfen.Engine;

/// <summary>A tween of one value of up to four numbers: a position, a scale, angles, a colour, a fill.</summary>
public sealed class ValueTween : Tween
{
    private const float FullTurn = 360;

    private readonly Func<Vector4> _read;
    private readonly Action<Vector4> _write;
    private readonly Vector4 _goal;
    private Vector4? _givenStart;
    private Vector4 _start;
    private Vector4 _end;
    private bool _isRelative;
    private bool _turnsShortestWay;

    internal ValueTween(Element? subject, Func<Vector4> read, Action<Vector4> write, Vector4 goal, float duration) : base(subject)
    {
        (_read, _write, _goal) = (read, write, goal);
        Duration = Math.Max(duration, 0);
    }

    public override float Duration { get; }

    /// <summary>Starts from this value (on every axis), and shows it at once, also during a delay.</summary>
    public ValueTween From(float start) => From(new Vector4(start));

    public ValueTween From(Vector2 start) => From(new Vector4(start, 0, 0));

    public ValueTween From(Vector3 start) => From(new Vector4(start, 0));

    public ValueTween From(Color start) => From(Pack(start));

    /// <summary>The goal is a distance from the start, not a place. A relative turn goes the full angle.</summary>
    public ValueTween Relative()
    {
        _isRelative = true;
        return this;
    }

    internal static ValueTween Of(Element? subject, Func<float> read, Action<float> write, float goal, float duration) =>
        new(subject, () => new Vector4(read()), value => write(value.X), new Vector4(goal), duration);

    internal static ValueTween Of(Element? subject, Func<Vector2> read, Action<Vector2> write, Vector2 goal, float duration) =>
        new(subject, () => read().AsVector4(), value => write(value.AsVector2()), goal.AsVector4(), duration);

    internal static ValueTween Of(Element? subject, Func<Vector3> read, Action<Vector3> write, Vector3 goal, float duration) =>
        new(subject, () => read().AsVector4(), value => write(value.AsVector3()), goal.AsVector4(), duration);

    internal static ValueTween Of(Element? subject, Func<Color> read, Action<Color> write, Color goal, float duration) =>
        new(subject, () => Pack(read()), value => write(new Color(value.X, value.Y, value.Z, value.W)), Pack(goal), duration);

    internal ValueTween ShortestWay()
    {
        _turnsShortestWay = true;
        return this;
    }

    private protected override void Begin()
    {
        _start = _givenStart ?? _read();
        _end = _isRelative ? _start + _goal : _goal;
        if (_turnsShortestWay && !_isRelative)
            _end -= FullTurn * Vector4.Round((_end - _start) / FullTurn);
    }

    private protected override void Show(float progress, int round)
    {
        var eased = Shape?.Invoke(progress) ?? Ease.OutQuad.Evaluate(progress);
        var share = eased + (LoopMode == Loop.Incremental ? round : 0);
        // The goal is met exactly: start + (end - start) can miss it by a rounding error.
        _write(share == 1 ? _end : _start + (_end - _start) * share);
    }

    private static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);

    private ValueTween From(Vector4 start)
    {
        _givenStart = start;
        if (!IsOrphaned)
            _write(start);
        return this;
    }
}
