namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The first component of its class to start is the instance; a later one destroys its object.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    public static T? Instance => SceneInstance<T>.Cached;

    protected override void Start()
    {
        if ((SceneInstance<T>.Cached ??= (T)this) != this)
            Node.Destroy();
    }
}
