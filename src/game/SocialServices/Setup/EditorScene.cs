/*
 * Helper calls over the live scene that find nodes and components and add those that are missing.
 * FindObjects builds on FindComponents, which also backs the duplicate warning, while both
 * template calls answer null.
 */
namespace SocialServices;

/// <summary>Set-up tooling that finds and completes the objects of a scene.</summary>
public static class EditorScene
{
    public static string GetPath(Node node) => $"/{node}";

    /// <summary>Looks under the parent, or anywhere without one.</summary>
    public static Node FindOrCreate(string name, Node? parent = null) =>
        (parent is null ? Scene.Find(name) : parent.Find(name)) ?? (parent ?? Scene.Root).AddChild(new Node(name));

    /// <summary>
    /// The search covers the whole scene, inactive components included, so one on another node also
    /// keeps this node from getting its own.
    /// </summary>
    public static void AddComponentIfMissing<T>(Node node) where T : Component, new()
    {
        if (Scene.Find<T>(includeInactive: true) is null)
            node.Add<T>();
    }

    /// <summary>Inactive components are listed too.</summary>
    public static List<T> FindComponents<T>(bool alertSingleton = false) where T : Component
    {
        List<T> found = [.. Scene.FindAll<T>(includeInactive: true)];
        // Each one found is named, not just the extras: three components give three warnings.
        if (alertSingleton && found.Count > 1)
            found.ForEach(component => Logger.LogWarning($"{typeof(T).Name} duplicated: {GetPath(component.Node)}"));
        return found;
    }

    public static List<Node> FindObjects<T>(bool alertSingleton = false) where T : Component =>
        FindComponents<T>(alertSingleton).ConvertAll(component => component.Node);

    public static Node? InstantiateTemplate(string path) => null;

    public static Node? FindOrInstantiateTemplate(string name, string path) => null;
}
