namespace Marrowfen.Engine;

/// <summary>
/// A scene object: a named place in the hierarchy, with a transform and components. A new node is inert, so a template can set it
/// up in peace; it comes to life when it gets a parent that is in the scene.
/// </summary>
public partial class Node : Element
{
    private readonly List<Node> _children = [];
    private bool _active = true;

    public Node(string name = "Node")
    {
        Node = this;
        Name = name;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; physics queries and cameras choose nodes by it.</summary>
    public int Layer { get; set; }

    /// <summary>The template this node was made from, if any.</summary>
    public Template? Origin { get; internal set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The node's own flag; see <see cref="ActiveInScene"/>.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value || IsDestroyed)
                return;
            _active = value;
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    }

    /// <summary>The node is in the scene, and it and all its ancestors are active.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>The place among its siblings; in the UI, later siblings are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent._children.Remove(this);
            parent._children.Insert(Math.Clamp(value, 0, parent._children.Count), this);
            parent.OnChildrenChanged();
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public T AddChild<T>(T child) where T : Element
    {
        child.Node.SetParent(this);
        return child;
    }

    /// <summary>Makes the node the last child of <paramref name="parent"/>, or of the scene's root when that is none.</summary>
    /// <param name="keepWorldPose">Stay where it is, as large as it is, instead of keeping its local values.</param>
    public void SetParent(Element? parent, bool keepWorldPose = false)
    {
        var target = parent?.Node ?? Scene.Root;
        if (IsDestroyed || target == Parent)
            return;
        if (target.IsDestroyed || target.IsWithin(this))
            throw new InvalidOperationException($"{target} cannot be the parent of {this}.");

        var pose = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Detach();
        Parent = target;
        target._children.Add(this);
        target.OnChildrenChanged();
        OnParentChanged();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = pose;
        RefreshActivity();
    }

    /// <summary>True for <paramref name="ancestor"/> itself and everything under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first node of this name under this one, at any depth, active or not.</summary>
    public Node? Find(string name) => Descendants().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and everything under it, parents before their children.</summary>
    public IEnumerable<Node> Descendants()
    {
        var open = new Stack<Node>([this]);
        while (open.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                open.Push(node._children[i]);
        }
    }

    /// <summary>Ends the node and everything under it, at once. Their fields stay readable.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Active = false;
        var nodes = Descendants().ToList();
        foreach (var node in nodes)
            node.IsDestroyed = true;
        foreach (var component in nodes.SelectMany(node => node._components).ToList())
            component.End();
        Detach();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node CreateTop() => new("") { ActiveInScene = true };

    /// <summary>A child came, left, moved among its siblings, or was switched on or off.</summary>
    private protected virtual void OnChildrenChanged() { }

    private protected virtual void OnParentChanged() => InvalidateTransform();

    private void Detach()
    {
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    private void RefreshActivity()
    {
        var active = _active && Parent is { ActiveInScene: true };
        if (active == ActiveInScene)
            return;

        // Every flag is set, and every component woken, before any is enabled: they may then rely on each other.
        var affected = new List<Component>();
        SpreadActivity(active, affected);
        foreach (var component in affected)
            component.WakeIfDue();
        foreach (var component in affected)
            component.RefreshEnabled();
    }

    private void SpreadActivity(bool active, List<Component> affected)
    {
        ActiveInScene = active;
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            if (child._active)
                child.SpreadActivity(active, affected);
        }
    }
}
