using System.Diagnostics.CodeAnalysis;

namespace Marrowfen.Engine;

/// <summary>The words that templates are written in. Each answers its subject, so that they chain and a field can be bound on the way.</summary>
public static class ElementExtensions
{
    /// <summary>True for an element that is there and has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Element? element) => element is { IsDestroyed: false };

    public static T Named<T>(this T element, string name) where T : Element
    {
        element.Node.Name = name;
        return element;
    }

    /// <summary>Adds children, in order; a missing one is skipped.</summary>
    public static T With<T>(this T element, params IEnumerable<Element?> children) where T : Element
    {
        foreach (var child in children)
            child?.Node.SetParent(element.Node);
        return element;
    }

    /// <summary>Puts another component on the element's node.</summary>
    public static T Attach<T>(this T element, Component component) where T : Element
    {
        element.Node.Add(component);
        return element;
    }

    /// <summary>Starts inactive.</summary>
    public static T Hidden<T>(this T element) where T : Element
    {
        element.SetActive(false);
        return element;
    }

    public static T Scaled<T>(this T element, float scale) where T : Element
    {
        element.Node.LocalScale = new Vector3(scale);
        return element;
    }

    /// <summary>Sets whatever has no word of its own.</summary>
    public static T Set<T>(this T element, Action<T> setUp) where T : Element
    {
        setUp(element);
        return element;
    }
}
