namespace Marrowfen.Engine;

/// <summary>Shows a lit, textured mesh at its node. An <see cref="Outline"/> on the same node outlines it.</summary>
/// <param name="source">Asked each drawn frame, so never without a window. It answers none while the mesh is being built.</param>
public sealed class MeshView(Func<Mesh?> source) : WorldVisual
{
    /// <summary>
    /// Has the mesh built and put on the window's GPU while the node is still out of sight, so that the frame in which it first
    /// shows waits for neither. It holds until the view is shown or destroyed, for a few seconds at most.
    /// </summary>
    public void Prepare() => WorldSystem.Current.Prepare(this);

    internal Mesh? Mesh => source();

    private protected override void Draw(Camera camera, WorldView view)
    {
        if (source() is not { } mesh)
            view.IsComplete = false;
        else if (Node.Get<Outline>() is { Enabled: true, Width: > 0 } outline)
            view.Meshes.Add(new MeshDraw(mesh, Node.WorldMatrix, outline.Width * Outline.ScreenUnitsPerWidth, outline.Color));
        else
            view.Meshes.Add(new MeshDraw(mesh, Node.WorldMatrix));
    }
}
