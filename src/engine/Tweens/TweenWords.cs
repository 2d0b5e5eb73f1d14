namespace Marrowfen.Engine;

/// <summary>The words that shape a new tween, in any order. Each hands the tween back, so they read as a sentence.</summary>
public static class TweenWords
{
    /// <summary>Without this a tween eases out-quad, and a sequence runs evenly.</summary>
    public static T Ease<T>(this T tween, Ease ease) where T : Tween => With(tween, () => tween.Shape = t => ease.Evaluate(t));

    public static T Ease<T>(this T tween, Curve curve) where T : Tween => With(tween, () => tween.Shape = curve.Evaluate);

    /// <summary>Waits once, before the first round. Start values are read when the wait is over.</summary>
    public static T Delay<T>(this T tween, float seconds) where T : Tween => With(tween, () => tween.DelaySeconds = Math.Max(seconds, 0));

    /// <summary>Ignores the time scale, so it plays while the game is stopped. The steps of a sequence follow the sequence.</summary>
    public static T RealTime<T>(this T tween, bool real = true) where T : Tween => With(tween, () => tween.UsesRealTime = real);

    /// <summary>Puts the tween in a group that <see cref="Tween.Kill(object)"/> and its kin can address.</summary>
    public static T Id<T>(this T tween, object id) where T : Tween => With(tween, () => tween.Key = id);

    /// <summary>Makes it one of the element's tweens: it is killed with them and ends when the element is destroyed.</summary>
    public static T OwnedBy<T>(this T tween, Element owner) where T : Tween => With(tween, () => tween.Owner = owner);

    /// <summary>Plays <paramref name="rounds"/> times in all, or <see cref="Tween.Forever"/>.</summary>
    public static T Loop<T>(this T tween, int rounds, Loop mode = Engine.Loop.Restart) where T : Tween =>
        With(tween, () => (tween.Rounds, tween.LoopMode) = (rounds, mode));

    /// <summary>Runs once, after the delay and before the start values are read.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween => With(tween, () => tween.Started += action);

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween => With(tween, () => tween.Updated += action);

    /// <summary>Runs when the last round is over; not when the tween is killed or its target destroyed.</summary>
    public static T Then<T>(this T tween, Action? action) where T : Tween => With(tween, () => tween.Completed += action);

    private static T With<T>(T tween, Action change)
    {
        change();
        return tween;
    }
}
