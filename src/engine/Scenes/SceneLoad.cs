namespace Marrowfen.Engine;

/// <summary>A scene on its way. Its progress stops at <see cref="HeldProgress"/> for as long as activation is not allowed.</summary>
public sealed class SceneLoad(string name)
{
    public const float HeldProgress = 0.9f;

    // The scene that asked gets this long to appear before the frames that build the new one.
    private const int GraceFrames = 2;

    private readonly int _requestedInFrame = Time.Frame;
    private (Node Root, IEnumerator<Action> Pieces)? _building;
    private Node? _built;

    public bool AllowActivation { get; set; } = true;
    public float Progress { get; private set; }

    internal void Advance(SceneSystem scenes)
    {
        if (_built is null && Time.Frame >= _requestedInFrame + GraceFrames)
            Build(scenes);
        else if (_built is not null && AllowActivation)
        {
            Progress = 1;
            scenes.Activate(_built);
        }
    }

    /// <summary>One piece a frame, after a frame that lays the scene's frame.</summary>
    private void Build(SceneSystem scenes)
    {
        if (_building is not { } building)
            _building = scenes.Begin(name);
        else if (building.Pieces.MoveNext())
            Guard.Run(building.Pieces.Current);
        else
            (_built, Progress) = (building.Root, HeldProgress);
    }
}
