namespace Marrowfen.Engine;

public sealed partial class DrawList
{
    /// <summary>What the main camera and each preview camera see.</summary>
    public List<WorldView> Views { get; } = [];

    /// <summary>Meshes that no camera sees yet but that are about to show, for a window to put on its GPU ahead of them.</summary>
    public List<Mesh> Upcoming { get; } = [];

    /// <summary>False while a mesh that should be showing is still being built; a screenshot waits for it.</summary>
    public bool IsComplete => Views.TrueForAll(view => view.IsComplete);
}
