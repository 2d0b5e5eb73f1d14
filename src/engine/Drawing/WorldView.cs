namespace Marrowfen.Engine;

/// <summary>What one camera sees in one frame. The camera reuses it, so it is only good until the next draw.</summary>
public sealed class WorldView
{
    /// <summary>The sprite that stands for this view in the UI; none for the view that fills the screen behind the UI.</summary>
    public Sprite? Picture { get; private set; }

    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;
    public Matrix4x4 Projection { get; private set; } = Matrix4x4.Identity;
    /// <summary>What shows where nothing is drawn. A window that builds a view of its own, to warm up, sets it.</summary>
    public Color Background { get; set; }

    public List<MeshDraw> Meshes { get; } = [];

    /// <summary>Flat pictures among the meshes, in the order to draw them.</summary>
    public List<WorldQuad> Quads { get; } = [];

    /// <summary>Flat pictures over the meshes and under the UI, already in screen units.</summary>
    public List<UiQuad> Overlay { get; } = [];

    /// <summary>False while a mesh that belongs in the view is still being built.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>There is nothing to see but the <see cref="Overlay"/>.</summary>
    public bool IsBlank => Background.A <= 0 && Meshes.Count == 0 && Quads.Count == 0;

    internal void Restart(Camera camera)
    {
        (Picture, View, Projection, Background) = (camera.Picture, camera.ViewMatrix, camera.ProjectionMatrix, camera.Background);
        IsComplete = true;
        Meshes.Clear();
        Quads.Clear();
        Overlay.Clear();
    }
}
