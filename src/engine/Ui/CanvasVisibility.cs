namespace Marrowfen.Engine;

/// <summary>A screen can be hidden by its canvas alone, with everything on it still active.</summary>
public static class CanvasVisibility
{
    /// <summary>False under a canvas that is switched off.</summary>
    public static bool IsOnShownCanvas(this Node node) =>
        node.Get<Canvas>() is not { Enabled: false } && (node.Parent?.IsOnShownCanvas() ?? true);
}
