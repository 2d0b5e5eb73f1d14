namespace Marrowfen.Game.Common;

/// <summary>Lets endless animations rest while their screen is switched off: any movement has the whole UI drawn anew.</summary>
public static class CanvasVisibility
{
    public static bool IsOnShownCanvas(this Node node) =>
        node.Get<Canvas>() is not { Enabled: false } && (node.Parent?.IsOnShownCanvas() ?? true);
}
