/*
 * Builds a popup by name from its registered template under a shared parent, and takes it back by
 * the route it came from: the pool or plain destruction.
 */
using ZEdidaruvo;

/// <summary>Makes and discards the popups that are not in the scene, from their templates under "Popups/".</summary>
public sealed class UIManager : SingletonMono<UIManager>
{
    public const string PopupFolder = "Popups/";

    public Node? parentPopup;

    public static void AddTemplate(string name, Func<GameState> build) => Assets.AddTemplate(PopupFolder + name, build);

    public Node? LoadPopup(string namePopup) => ClonePopup(PopupFolder + namePopup);

    public Node? ClonePopup(string path)
    {
        if (Assets.Load<Template>(path) is not { } template)
        {
            Log.Error($"There is no popup template at \"{path}\".");
            return null;
        }

        // The scale is set back to 1 because a pooled object may still carry one from earlier use.
        return template.Prototype.Require<GameState>().IsPool
            ? GPoolManager.I.Spawn(template, parentPopup).Scaled(1)
            : template.Instantiate(parentPopup);
    }

    public void DestroyPopup(Node popup)
    {
        // IsPool must not change while a popup lives, since it chose the way in too.
        if (popup.Get<GameState>() is { IsPool: true })
            GPoolManager.I.Despawn(popup);
        else
            popup.Destroy();
    }
}
