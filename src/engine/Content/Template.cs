namespace Marrowfen.Engine;

/// <summary>A recipe for a scene object. Every copy is built afresh, so copies share nothing.</summary>
public class Template(string name, Func<Element> build)
{
    public const string CopySuffix = "(Clone)";

    public string Name { get; } = name;

    /// <summary>A copy that never comes to life, for reading what the template sets.</summary>
    public Node Prototype => field ??= Build().Node;

    /// <summary>A copy under <paramref name="parent"/>, or in the scene's root. It wakes inside this call, its fields already set.</summary>
    public Node Instantiate(Element? parent = null) => Spawn(parent).Node;

    public override string ToString() => Name;

    private protected Element Spawn(Element? parent)
    {
        var copy = Build();
        copy.Node.SetParent(parent);
        return copy;
    }

    private Element Build()
    {
        var copy = build().Named(Name + CopySuffix);
        copy.Node.Origin = this;
        return copy;
    }
}

/// <summary>A template whose copies are known by one of their components.</summary>
public sealed class Template<T>(string name, Func<T> build) : Template(name, build) where T : Element
{
    /// <inheritdoc cref="Template.Instantiate"/>
    public new T Instantiate(Element? parent = null) => (T)Spawn(parent);
}
