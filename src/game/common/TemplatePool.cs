namespace Marrowfen.Game.Common;

/// <summary>Copies of templates kept for reuse: the core of every package's object pool.</summary>
/// <param name="shelf">The object under which idle copies wait, inactive.</param>
/// <param name="mostIdle">How many idle copies of one template are kept; further ones are destroyed.</param>
public sealed class TemplatePool(Element shelf, int mostIdle = int.MaxValue)
{
    private readonly OrderedDictionary<Template, Stack<Node>> _idle = [];
    private readonly Dictionary<Node, (Template Template, long Turn)> _inUse = [];
    private long _turn;

    /// <summary>Every template that was ever taken, in that order.</summary>
    public IReadOnlyList<Template> Templates => _idle.Keys;

    /// <summary>An active copy under <paramref name="parent"/> or the scene's root: the one returned last, else a new one.</summary>
    public Node Take(Template template, Element? parent = null)
    {
        _idle.TryAdd(template, []);
        var copy = PopAlive(_idle[template]) ?? template.Instantiate(parent);
        _inUse[copy] = (template, _turn++);
        copy.SetParent(parent);
        copy.Active = true;
        return copy;
    }

    /// <summary>Puts a copy in use back; false for anything else, which is left as it is.</summary>
    public bool Return(Element copy)
    {
        if (!_inUse.Remove(copy.Node, out var use))
            return false;
        Shelve(copy.Node, use.Template);
        return true;
    }

    /// <summary>Takes in an object made elsewhere as an idle copy of one of the <see cref="Templates"/>.</summary>
    public void Adopt(Element stranger, Template template) => Shelve(stranger.Node, template);

    public bool IsIdle(Element copy) => copy.Node.Parent == shelf.Node && !_inUse.ContainsKey(copy.Node);

    /// <summary>The template of a copy in use; null for anything else.</summary>
    public Template? TemplateOf(Element copy) => _inUse.TryGetValue(copy.Node, out var use) ? use.Template : null;

    /// <summary>The copies in use of one template, or of all, in the order in which they were taken.</summary>
    public List<Node> InUse(Template? template = null) =>
        [.. _inUse.Where(use => template == null || use.Value.Template == template).OrderBy(use => use.Value.Turn).Select(use => use.Key)];

    public void ReturnAll(Template? template = null) => InUse(template).ForEach(copy => Return(copy));

    private void Shelve(Node copy, Template template)
    {
        var idle = _idle[template];
        if (copy.IsDestroyed || idle.Count >= mostIdle)
        {
            copy.Destroy();
            return;
        }

        copy.Active = false;
        copy.SetParent(shelf);
        idle.Push(copy);
    }

    private static Node? PopAlive(Stack<Node> idle)
    {
        while (idle.TryPop(out var copy))
        {
            if (!copy.IsDestroyed)
                return copy;
        }

        return null;
    }
}
