namespace Marrowfen.Engine;

/// <summary>Tweens and calls on one time line. The sequence takes its steps over: they play, pause and end with it.</summary>
public sealed class Sequence : Tween
{
    /// <summary>A time before every step, to which they are wound back for another round.</summary>
    private const double BeforeStart = -1;

    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _duration;
    private float _lastStart;
    private double _position = BeforeStart;
    private int _round;

    internal Sequence() : base(null) { }

    public override float Duration => _duration;

    // A sequence with an end plays on without its destroyed steps, since its calls may still matter; an endless one would never stop.
    internal override bool IsOrphaned => base.IsOrphaned || (IsEndless && _steps.Exists(step => step.Tween.IsOrphaned));

    /// <summary>After everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = _duration, tween);

    /// <summary>Together with what was last appended.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>At a time counted from the start of the sequence.</summary>
    public Sequence Insert(float seconds, Tween tween)
    {
        tween.Parent = this;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= seconds) + 1, (seconds, tween));
        _duration = Math.Max(_duration, seconds + tween.Span);
        return this;
    }

    public Sequence Insert(float seconds, Action action) => Insert(seconds, After(0, action));

    /// <summary>A pause after everything so far.</summary>
    public Sequence Interval(float seconds)
    {
        _lastStart = _duration;
        _duration += Math.Max(seconds, 0);
        return this;
    }

    /// <summary>A call after everything so far.</summary>
    public Sequence Call(Action action) => Append(After(0, action));

    public override void Kill()
    {
        base.Kill();
        foreach (var step in _steps)
            step.Tween.Kill();
    }

    private protected override void Show(float progress, int round)
    {
        // A long frame may pass the end of a round; its last steps and calls are still owed.
        for (; _round < round; _round++)
        {
            PlayTo(LoopMode == Loop.YoYo && _round % 2 == 1 ? BeforeStart : _duration);
            if (LoopMode != Loop.YoYo)
                PlayTo(BeforeStart);
        }

        _round = round;
        PlayTo((Shape?.Invoke(progress) ?? progress) * _duration);
    }

    private void PlayTo(double position)
    {
        // Backwards the later steps are undone first, so that the earliest has the last word on a shared value.
        var backwards = position < _position;
        _position = position;
        for (var i = 0; i < _steps.Count; i++)
        {
            var (start, tween) = _steps[backwards ? _steps.Count - 1 - i : i];
            tween.Seek(position - start);
        }
    }
}
