namespace Marrowfen.Engine;

/// <summary>Knows the cameras and what they might see, and fills each camera's view.</summary>
internal sealed class WorldSystem : EngineSystem
{
    private readonly List<IWorldVisual> _visuals = [];

    public static WorldSystem Current => Runtime.System<WorldSystem>();

    public List<Camera> Cameras { get; } = [];

    public Camera? Main => Cameras.FindLast(static camera => camera.Picture is null);

    public void SetListed(IWorldVisual visual, bool listed)
    {
        _visuals.Remove(visual);
        if (listed)
            _visuals.Insert(_visuals.FindLastIndex(other => other.Order <= visual.Order) + 1, visual);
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
    }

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
