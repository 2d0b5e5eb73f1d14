namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Wobbles a label, ever more gently, and after a rest begins again.</summary>
public sealed class RotateYoYo : Component
{
    private const float SwingSeconds = 0.25f;

    private static readonly float[] Angles = [-28, 28, -24, 20, -15, 10, -5, 0];

    private Sequence? _sequence;

    protected override void OnEnable()
    {
        this.Scaled(1).Turned(0);
        _sequence = Tween.Sequence();

        // The first swing starts from the middle, so it has half as far to go.
        foreach (var (i, angle) in Angles.Index())
            _sequence.Append(this.RotateLocalTo(new Vector3(0, 0, angle), i == 0 ? SwingSeconds / 2 : SwingSeconds).Ease(Ease.InOutSine));
        _sequence.Interval(1).Delay(0.5f).Loop(Tween.Forever).OwnedBy(this);
    }

    protected override void OnDisable() => _sequence?.Kill();
}
