using System.Diagnostics.CodeAnalysis;

namespace PVKGameEvent.ObjectPool;

/// <summary>Keeps copies of the events' templates for reuse. A copy comes back as its last user left it; misuse is only logged.</summary>
public sealed class GameEventObjectPool : Component
{
    private const string UnknownObject = "Unknown Despawn Object";

    public static GameEventObjectPool Instance => SceneInstance<GameEventObjectPool>.FindOrCreate("@GameEventObjectPool", () => new());

    private TemplatePool Pools => field ??= new TemplatePool(this);

    /// <summary>An active copy at the scene's root.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public Node? Spawn(Template? template)
    {
        if (template != null)
            return Pools.Take(template);
        Log.Error("Error Unable Spawn null Object");
        return null;
    }

    public void Despawn(Element? copy)
    {
        if (IsGiven(copy) && !Pools.Return(copy))
            Log.Error(UnknownObject);
    }

    public bool IsSpawned(Element? copy) => IsGiven(copy) && Pools.TemplateOf(copy) != null;

    /// <summary>The template of a copy in use.</summary>
    public Template? GetPrefab(Element? copy)
    {
        if (!IsGiven(copy))
            return null;
        var template = Pools.TemplateOf(copy);
        if (template == null)
            Log.Error(UnknownObject);
        return template;
    }

    public void DespawnAll(Template? template)
    {
        if (!IsGiven(template))
            return;
        if (Pools.Templates.Contains(template))
            Pools.ReturnAll(template);
        else
            Log.Error(UnknownObject);
    }

    public void DespawnEverything() => Pools.ReturnAll();

    private static bool IsGiven([NotNullWhen(true)] object? subject)
    {
        if (subject == null)
            Log.Error("Error Unable Despawn null Object");
        return subject != null;
    }
}
