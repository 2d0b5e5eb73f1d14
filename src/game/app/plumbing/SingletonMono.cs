namespace ZEdidaruvo;

/// <summary>A scene-wide manager: found in the scene on first use, or made when the scene has none. Main thread only.</summary>
public abstract class SingletonMono<T> : Component where T : Component, new()
{
    public static T instance => SceneInstance<T>.Cached ?? SceneInstance<T>.FindOrCreate($"[@{typeof(T).Name}]", () => new T());

    public static T I => instance;
}
