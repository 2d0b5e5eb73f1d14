/*
 * Gives each component type T one shared instance, found in the scene or created when the instance
 * property is first read. The statics belong to T, so one singleton's destruction does not block
 * another's.
 */
namespace SocialServices.Screens;

/// <summary>A component that is found or made on first use and outlives its scene. Once destroyed, it is not made again.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    public static T? instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Logger.LogWarning(
                    $"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            // The lock keeps two threads from both finding no instance and each making one.
            lock (_lock)
                return _instance ?? FindOrCreate();
        }
    }

    public static void DestroyInstance()
    {
        _instance?.RemoveFromNode();
        _instance = null;
    }

    /// <summary>Runs when this component becomes the instance.</summary>
    public virtual void Init() { }

    protected override void OnDestroy() => applicationIsQuitting = true;

    private static T FindOrCreate()
    {
        var found = Scene.FindAll<T>().ToList();
        // Assigned before Init runs, so an Init that reads the instance property gets this object
        // instead of searching again.
        _instance = found.FirstOrDefault() ?? Node.Of(new T()).Named($"(singleton) {typeof(T).Name}");
        if (found.Count > 1)
        {
            Logger.LogError(
                "[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
            // The first one found stays the instance, without Keep or Init.
            return _instance;
        }

        Scene.Keep(_instance);
        _instance.Init();
        return _instance;
    }
}
