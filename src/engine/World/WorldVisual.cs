namespace Marrowfen.Engine;

/// <summary>A component that cameras see while it is enabled.</summary>
public abstract class WorldVisual : Component, IWorldVisual
{
    private protected WorldVisual() { }

    /// <summary>Among flat things, a higher order is drawn later; within one order, the one enabled last is.</summary>
    public int Order { get; init; }

    void IWorldVisual.Draw(Camera camera, WorldView view) => Draw(camera, view);

    private protected abstract void Draw(Camera camera, WorldView view);

    private protected override void OnPresenceChanged() => WorldSystem.Current.SetListed(this, IsActiveAndEnabled);
}
