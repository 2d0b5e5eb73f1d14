namespace Marrowfen.Engine;

/// <summary>A node or a component on one. Builders and tweens take either, so that a field can be typed as what it is.</summary>
public abstract class Element
{
    private protected Element() { }

    /// <summary>The scene object: a node itself, or the one a component is on.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The scene object as a UI rectangle.</summary>
    public RectNode Rect => (RectNode)Node;

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Shows or hides the whole scene object, with everything on it and under it.</summary>
    public void SetActive(bool active) => Node.Active = active;
}
