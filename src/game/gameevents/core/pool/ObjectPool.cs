namespace PVKGameEvent.ObjectPool;

/// <summary>The copies of one template, each either free or in use.</summary>
/// <param name="shelf">The object under which the free copies wait.</param>
public sealed class ObjectPool(Template template, Element shelf)
{
    private readonly TemplatePool _copies = new(shelf);

    public Template gameObject => template;

    /// <summary>The copy that was returned last, else a new one.</summary>
    public Node Get() => _copies.Take(template);

    /// <summary>A copy that the record does not keep track of.</summary>
    public Node Create() => template.Instantiate();

    public void Push(Element copy) => _copies.Return(copy);

    public bool Check(Element copy) => _copies.TemplateOf(copy) != null;

    public void GetSpawned(List<Node> buffer)
    {
        buffer.Clear();
        buffer.AddRange(_copies.InUse());
    }
}
