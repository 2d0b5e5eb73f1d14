namespace Marrowfen.Engine;

/// <summary>The scene that is running, and the way to another.</summary>
public static class Scene
{
    /// <summary>The parent of the running scene's objects. Whatever is added to it comes to life.</summary>
    public static Node Root => Scenes.Root;

    public static string Name => Root.Name;

    private static SceneSystem Scenes => Runtime.System<SceneSystem>();

    /// <summary>Names a scene. <paramref name="build"/> adds its objects to a root that is not yet alive; they wake in hierarchy order.</summary>
    public static void Register(string name, Action<Node> build) => Register(name, root =>
    {
        build(root);
        return [];
    });

    /// <summary>
    /// Names a scene that is put together a piece at a time: <paramref name="build"/> lays its frame and answers the pieces that
    /// follow, in order. A load in the background builds one piece a frame, so that the running scene keeps its pace.
    /// </summary>
    public static void Register(string name, Func<Node, IEnumerable<Action>> build) => Scenes.Builders[name] = build;

    public static IReadOnlyCollection<string> Registered => Scenes.Builders.Keys;

    /// <summary>Destroys the running scene and starts another, inside this call.</summary>
    public static void Load(string name) => Scenes.Activate(Scenes.Build(name));

    /// <summary>Builds a scene while the running one goes on.</summary>
    public static SceneLoad LoadInBackground(string name) => Scenes.Loading = new SceneLoad(name);

    public static T Add<T>(T element) where T : Element => Root.AddChild(element);

    /// <summary>Moves an object out of the scene, so that it outlives it.</summary>
    public static void Keep(Element element) => element.Node.SetParent(Scenes.Kept);

    /// <summary>The first such component. It searches everything, so keep the answer.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Scenes.Top.GetInChildren<Component>().Where(component => includeInactive || component.Node.ActiveInScene).OfType<T>();

    /// <summary>The first active object of this name.</summary>
    public static Node? Find(string name) => Scenes.Top.Descendants().FirstOrDefault(node => node.ActiveInScene && node.Name == name);
}
