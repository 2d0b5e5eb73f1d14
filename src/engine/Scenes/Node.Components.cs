using System.Reflection;

namespace Marrowfen.Engine;

public partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>A new node that carries one component and is named after it.</summary>
    public static T Of<T>(T component) where T : Component => new Node(component.GetType().Name).Add(component);

    public static T Of<T>() where T : Component, new() => Of(new T());

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Puts a component on the node. When the node is active in the scene, it wakes inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"This {component.GetType().Name} is already on {component.Node}.");
        component.Node = this;
        _components.Add(component);
        component.WakeIfDue();
        component.RefreshEnabled();
        return component;
    }

    /// <summary>The first component of this class or interface, or none.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every such component on this node and under it, inactive ones included, in hierarchy order.</summary>
    public IEnumerable<T> GetInChildren<T>() => Descendants().SelectMany(node => node._components).OfType<T>();

    /// <summary>Calls the public method of this name on every component that has one, with the argument if it takes one.</summary>
    /// <returns>Whether any component answered.</returns>
    public bool Send(string message, object? argument = null)
    {
        var answered = false;
        foreach (var component in _components.ToArray())
        {
            var method = component.GetType().GetMethods().FirstOrDefault(method => method.Name == message && Takes(method, argument));
            if (method is null)
                continue;
            answered = true;
            object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
            Guard.Run(() => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }

        return answered;
    }

    internal void Forget(Component component) => _components.Remove(component);

    private static bool Takes(MethodInfo method, object? argument) => method.GetParameters() switch
    {
        [] => true,
        [var parameter] => argument is null || parameter.ParameterType.IsInstanceOfType(argument),
        _ => false,
    };
}
