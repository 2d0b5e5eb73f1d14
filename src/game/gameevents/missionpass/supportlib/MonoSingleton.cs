namespace RedeRirov.SupportLib;

/// <summary>A component of which the scene has one. It is never made on demand: without one, the accessors answer null.</summary>
public abstract class MonoSingleton<T> : Component where T : Component
{
    public static T? instance
    {
        get => SceneInstance<T>.Find();
        set => SceneInstance<T>.Cached = value;
    }

    public static T? I => instance;
}
