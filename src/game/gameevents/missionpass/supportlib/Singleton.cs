namespace RedeRirov.SupportLib;

/// <summary>A component of which the scene has one, made on an object named after its class when there is none.</summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    public static T Instance => SceneInstance<T>.FindOrCreate(typeof(T).Name, () => new T());

    public static bool Exists() => SceneInstance<T>.Cached != null;

    public void Reset() => SceneInstance<T>.Cached = null;
}
