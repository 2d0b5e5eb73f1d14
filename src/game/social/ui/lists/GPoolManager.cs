/*
 * Lends out nodes made from templates and takes them back for reuse, through one TemplatePool
 * owned by this singleton. Custom lists draw their rows here, and frame cells and the avatar
 * preview their frames. Null arguments and unknown objects are logged, not thrown, so callers of
 * Spawn must handle null.
 */
namespace SocialServices.Screens;

/// <summary>The social screens' own pool of rows and frames. It has no limit, and destroys nothing.</summary>
public sealed class GPoolManager : MonoSingleton<GPoolManager>
{
    private const string NothingToDespawn = "Error Unable Despawn null Object";
    private const string NotFromHere = "Unknown Despawn Object";

    private TemplatePool Pools => field ??= new TemplatePool(this);

    public Node? Spawn(Template? template, Element? parent)
    {
        if (template is not null)
            return Pools.Take(template, parent);
        Logger.LogError("Error Unable Spawn null Object");
        return null;
    }

    public void Despawn(Element? instance)
    {
        if (instance is null)
            Logger.LogError(NothingToDespawn);
        else if (!Pools.Return(instance))
            Logger.LogError(NotFromHere);
    }

    public void DespawnAll(Template? template)
    {
        // ReturnAll is reached only for a template that this pool already lists.
        if (template is null)
            Logger.LogError(NothingToDespawn);
        else if (Pools.Templates.Contains(template))
            Pools.ReturnAll(template);
        else
            Logger.LogError(NotFromHere);
    }

    public void DespawnEverything() => Pools.ReturnAll();
}
