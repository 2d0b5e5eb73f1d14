namespace Marrowfen.Engine;

/// <summary>
/// A change that plays over time. It runs from the next tween step after it is made, so it can be shaped first with the words in
/// <see cref="TweenWords"/>. Once ended it stays ended, and every call on it is harmless.
/// </summary>
public abstract partial class Tween
{
    /// <summary>As a number of rounds: never stop.</summary>
    public const int Forever = -1;

    /// <summary>Frame times that add up to a tween's length may fall a rounding error short of it.</summary>
    private const double Tolerance = 1e-5;

    private double _elapsed;
    private bool _hasBegun;
    private bool _hasReachedEnd;

    private protected Tween(Element? subject)
    {
        Subject = subject;
        Runtime.System<TweenSystem>().Add(this);
    }

    /// <summary>The length of one round in seconds, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>False once it has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>How fast its time passes. A step of a sequence follows the sequence instead.</summary>
    public float Speed { get; set; } = 1;

    public bool IsPaused { get; private set; }

    /// <summary>For a per-frame task: waits until the tween has ended, whether completed or killed.</summary>
    public Wait Finished => Wait.Until(() => !IsActive);

    /// <summary>What the tween changes. It ends when this is destroyed.</summary>
    internal Element? Subject { get; }

    /// <summary>A second element that it answers to and ends with.</summary>
    internal Element? Owner { get; set; }

    internal object? Key { get; set; }
    internal float DelaySeconds { get; set; }
    internal int Rounds { get; set; } = 1;
    internal Loop LoopMode { get; set; }
    internal bool UsesRealTime { get; set; }
    internal Func<float, float>? Shape { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>The sequence that plays this tween in the engine's place.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>Delay and all rounds. A sequence gives an endless step the room of one round.</summary>
    internal float Span => DelaySeconds + Duration * Math.Max(Rounds, 1);

    internal virtual bool IsOrphaned => Subject is { IsDestroyed: true } || Owner is { IsDestroyed: true };

    private protected bool IsEndless => Rounds < 0 && Duration > 0;

    /// <summary>Stops where it is, without its completion callbacks.</summary>
    public virtual void Kill() => IsActive = false;

    /// <summary>Jumps to the end and runs the completion callbacks. An endless tween has no end and plays on.</summary>
    public void Complete()
    {
        if (!IsEndless)
            Seek(Span);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    internal bool AnswersTo(object targetOrId) => targetOrId == Subject || targetOrId == Owner || targetOrId.Equals(Key);

    internal void Advance(float seconds)
    {
        if (!IsPaused)
            Seek(_elapsed + seconds * Speed);
        else if (IsOrphaned)
            Kill();
    }

    /// <summary>Shows the tween as it is <paramref name="elapsed"/> seconds after it was started. Sequences also seek backwards.</summary>
    internal void Seek(double elapsed)
    {
        if (IsOrphaned)
            Kill();
        if (!IsActive)
            return;

        var wasWaiting = !_hasBegun || _elapsed < DelaySeconds - Tolerance;
        var isWaiting = elapsed < DelaySeconds - Tolerance;
        var isAtEnd = !IsEndless && elapsed >= Span - Tolerance;
        _elapsed = elapsed;
        if ((isWaiting && wasWaiting) || (isAtEnd && _hasReachedEnd))
            return;

        _hasReachedEnd = isAtEnd;
        if (!_hasBegun && !TryBegin())
            return;
        ShowAt(elapsed - DelaySeconds, isAtEnd);
        if (IsActive)
            Guard.Run(Updated);
        if (IsActive && isAtEnd)
            Finish();
    }

    /// <summary>Reads the start values.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the share <paramref name="progress"/> (0 to 1, not eased) of the given round.</summary>
    private protected abstract void Show(float progress, int round);

    private bool TryBegin()
    {
        _hasBegun = true;
        Guard.Run(Started);
        if (IsActive)
            Begin();
        return IsActive;
    }

    private void ShowAt(double time, bool isAtEnd)
    {
        var rounds = isAtEnd || Duration <= 0 ? 0 : Math.Max(time, 0) / Duration;
        var round = isAtEnd ? Math.Max(Rounds, 1) - 1 : (int)rounds;
        var progress = isAtEnd ? 1 : (float)(rounds - round);
        Show(LoopMode == Loop.YoYo && round % 2 == 1 ? 1 - progress : progress, round);
    }

    private void Finish()
    {
        // A step of a sequence stays alive: the sequence may play it again.
        if (Parent is null)
            Kill();
        Guard.Run(Completed);
    }
}
