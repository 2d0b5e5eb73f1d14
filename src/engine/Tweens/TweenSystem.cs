namespace Marrowfen.Engine;

/// <summary>Plays the running tweens once a frame, oldest first.</summary>
internal sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public List<Tween> Find(object targetOrId) => _tweens.FindAll(tween => IsRunning(tween) && tween.AnswersTo(targetOrId));

    protected internal override void Step()
    {
        // Tweens made by a callback during this step wait for the next one.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (IsRunning(_tweens[i]))
                Advance(_tweens[i]);
        }

        _tweens.RemoveAll(tween => !IsRunning(tween));
    }

    private static bool IsRunning(Tween tween) => tween is { IsActive: true, Parent: null };

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(tween.UsesRealTime ? Time.RealDelta : Time.Delta);
        }
        catch (Exception exception)
        {
            tween.Kill();
            Log.Exception(exception);
        }
    }
}
