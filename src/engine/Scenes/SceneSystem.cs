namespace Marrowfen.Engine;

/// <summary>Holds the hierarchy: the running scene, and beside it the objects that outlive scenes.</summary>
internal sealed class SceneSystem : EngineSystem
{
    public SceneSystem()
    {
        Kept = Top.AddChild(new Node("Kept"));
        Root = Top.AddChild(new Node("Empty"));
    }

    public Node Top { get; } = Node.CreateTop();
    public Node Kept { get; }
    public Node Root { get; private set; }
    public Dictionary<string, Func<Node, IEnumerable<Action>>> Builders { get; } = [];
    public SceneLoad? Loading { get; set; }

    protected internal override Phase Phase => Phase.Input;

    public Node Build(string name)
    {
        var (root, pieces) = Begin(name);
        while (pieces.MoveNext())
            Guard.Run(pieces.Current);
        return root;
    }

    /// <summary>Lays a scene's frame, and answers the pieces that are still to be built into it.</summary>
    public (Node Root, IEnumerator<Action> Pieces) Begin(string name)
    {
        if (!Builders.TryGetValue(name, out var build))
            throw new ArgumentException($"There is no scene \"{name}\". The scenes are: {string.Join(", ", Builders.Keys)}.");
        var root = new Node(name);
        IEnumerable<Action> pieces = [];
        Guard.Run(root, frame => pieces = build(frame));
        return (root, pieces.GetEnumerator());
    }

    public void Activate(Node root)
    {
        Loading = null;
        var old = Root;
        Root = root;
        old.Destroy();
        root.SetParent(Top);
    }

    public void Broadcast(Action<Component> call)
    {
        foreach (var component in Top.GetInChildren<Component>().ToList())
        {
            if (component is { IsDestroyed: false, Node.ActiveInScene: true })
                Guard.Run(component, call);
        }
    }

    public void Quit()
    {
        Broadcast(component => component.NotifyQuit());

        // Whatever a dying object still creates lands under a root that is not alive.
        var old = Root;
        Root = new Node("Quit");
        old.Destroy();
        Kept.DestroyChildren();
    }

    protected internal override void Step() => Loading?.Advance(this);
}
