using System.Diagnostics.CodeAnalysis;
using ZEdidaruvo;

/// <summary>Reuses the objects that come and go by the dozen: board objects, flying coins and stars, effects, pooled popups.</summary>
public sealed class GPoolManager : SingletonMono<GPoolManager>
{
    public const int MostIdle = 10_000;

    private TemplatePool Pools => field ??= new TemplatePool(this, MostIdle);

    /// <summary>An active instance under <paramref name="parent"/> or the scene's root, in the state its last user left it.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public Node? Spawn(Template? template, Element? parent = null)
    {
        if (template != null)
            return Pools.Take(template, parent);
        Log.Error("Error: Unable to spawn null object.");
        return null;
    }

    public T Spawn<T>(Template<T> template, Element? parent = null) where T : Element
    {
        var instance = Pools.Take(template, parent);
        return instance as T ?? instance.Require<T>();
    }

    /// <summary>Gives an instance back to the pool that made it. A foreign one joins the pool of its name, or is destroyed.</summary>
    public void Despawn(Element? instance)
    {
        if (instance == null || Pools.Return(instance) || Pools.IsIdle(instance))
            return;

        var node = instance.Node;
        var home = Pools.Templates.FirstOrDefault(template =>
            node.Origin != null ? template == node.Origin : node.Name.StartsWith(template.Name, StringComparison.Ordinal));
        if (home == null)
            node.Destroy();
        else
            Pools.Adopt(node, home);
    }
}
