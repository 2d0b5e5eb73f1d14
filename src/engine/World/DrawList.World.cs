namespace Marrowfen.Engine;

public sealed partial class DrawList
{
    /// <summary>What the main camera and each preview camera see.</summary>
    public List<WorldView> Views { get; } = [];

    /// <summary>False while a mesh that should be showing is still being built; a screenshot waits for it.</summary>
    public bool IsComplete => Views.TrueForAll(view => view.IsComplete);
}
