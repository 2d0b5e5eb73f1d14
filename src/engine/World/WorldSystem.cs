namespace Marrowfen.Engine;

/// <summary>Knows the cameras and what they might see, and fills each camera's view.</summary>
internal sealed class WorldSystem : EngineSystem
{
    /// <summary>A mesh that is not shown within this many frames of being prepared was not about to be.</summary>
    private const int PreparedFrames = 600;

    private readonly List<IWorldVisual> _visuals = [];
    private readonly List<(MeshView View, int Until)> _preparing = [];

    public static WorldSystem Current => Runtime.System<WorldSystem>();

    public List<Camera> Cameras { get; } = [];

    public Camera? Main => Cameras.FindLast(static camera => camera.Picture is null);

    public void SetListed(IWorldVisual visual, bool listed)
    {
        _visuals.Remove(visual);
        if (listed)
            _visuals.Insert(_visuals.FindLastIndex(other => other.Order <= visual.Order) + 1, visual);
    }

    /// <inheritdoc cref="MeshView.Prepare"/>
    public void Prepare(MeshView view)
    {
        // A game without a window never draws, so the views that are done with are let go of here too.
        _preparing.RemoveAll(preparing => preparing.View == view || IsDone(preparing));
        _preparing.Add((view, Time.Frame + PreparedFrames));
    }

    protected internal override void Draw(DrawList list)
    {
        list.Views.Clear();
        var main = Main;
        foreach (var camera in Cameras)
        {
            if (camera == main || camera.Picture is not null)
                list.Views.Add(Fill(camera.View, camera));
        }
        ListUpcoming(list.Upcoming);
    }

    /// <summary>Asks each prepared view for its mesh every frame until it shows, so that the mesh is built and then kept.</summary>
    private void ListUpcoming(List<Mesh> upcoming)
    {
        upcoming.Clear();
        _preparing.RemoveAll(IsDone);
        foreach (var (view, _) in _preparing)
        {
            if (view.Mesh is { } mesh)
                upcoming.Add(mesh);
        }
    }

    private static bool IsDone((MeshView View, int Until) preparing) =>
        preparing.View is { IsDestroyed: true } or { IsActiveAndEnabled: true } || preparing.Until < Time.Frame;

    private WorldView Fill(WorldView view, Camera camera)
    {
        view.Restart(camera);
        foreach (var visual in _visuals)
        {
            if (Layers.Has(camera.LayerMask, visual.Node))
                visual.Draw(camera, view);
        }
        return view;
    }
}
