namespace Marrowfen.Engine;

public abstract partial class Tween
{
    /// <summary>Runs a number from one value to another and hands each step to <paramref name="apply"/>.</summary>
    public static ValueTween Value(float from, float to, float duration, Action<float> apply) =>
        ValueTween.Of(null, () => from, apply, to, duration);

    /// <summary>Runs a number from what <paramref name="read"/> gives when the tween first runs.</summary>
    public static ValueTween Value(Func<float> read, float to, float duration, Action<float> apply) =>
        ValueTween.Of(null, read, apply, to, duration);

    public static ValueTween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> apply) =>
        ValueTween.Of(null, () => from, apply, to, duration);

    public static ValueTween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> apply) =>
        ValueTween.Of(null, () => from, apply, to, duration);

    public static ValueTween Value(Color from, Color to, float duration, Action<Color> apply) =>
        ValueTween.Of(null, () => from, apply, to, duration);

    /// <summary>A delayed call, on game time like every tween unless made <see cref="TweenWords.RealTime"/>.</summary>
    public static Tween After(float seconds, Action action) => new Timer(seconds).Then(action);

    public static Sequence Sequence() => new();

    /// <summary>Kills every tween of an element, or with an id.</summary>
    public static void Kill(object targetOrId) => Of(targetOrId).ForEach(tween => tween.Kill());

    public static void Complete(object targetOrId) => Of(targetOrId).ForEach(tween => tween.Complete());

    public static void Pause(object targetOrId) => Of(targetOrId).ForEach(tween => tween.Pause());

    public static void Resume(object targetOrId) => Of(targetOrId).ForEach(tween => tween.Resume());

    /// <summary>Whether an element, or an id, has a tween that has not ended; a paused or delayed one counts.</summary>
    public static bool Exists(object targetOrId) => Of(targetOrId).Count > 0;

    private static List<Tween> Of(object targetOrId) => Runtime.System<TweenSystem>().Find(targetOrId);

    /// <summary>Time that passes and changes nothing.</summary>
    private sealed class Timer(float seconds) : Tween(null)
    {
        public override float Duration { get; } = Math.Max(seconds, 0);

        private protected override void Show(float progress, int round) { }
    }
}
