namespace Marrowfen.Game.Common;

/// <summary>The one shared component of a class: the cache and the search behind every package's singleton base.</summary>
public static class SceneInstance<T> where T : Component
{
    /// <summary>The remembered component, without a search; null once it has been destroyed.</summary>
    public static T? Cached
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    public static T? Find() => Cached ??= Scene.Find<T>() ?? Scene.Find<T>(includeInactive: true);

    /// <summary>The shared component; when the scene has none, a new one on a new object of this name.</summary>
    public static T FindOrCreate(string nodeName, Func<T> create) => Find() ?? Scene.Add(Node.Of(Cached = create()).Named(nodeName));
}
