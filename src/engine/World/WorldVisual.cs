namespace Marrowfen.Engine;

/// <summary>Something that cameras see while it is enabled.</summary>
public abstract class WorldVisual : Component
{
    private protected WorldVisual() { }

    /// <summary>Among flat things, a higher order is drawn later; within one order, the one enabled last is.</summary>
    public int Order { get; init; }

    internal abstract void Draw(Camera camera, WorldView view);

    protected override void OnEnable() => WorldSystem.Current.Add(this);

    protected override void OnDisable() => WorldSystem.Current.Remove(this);
}
