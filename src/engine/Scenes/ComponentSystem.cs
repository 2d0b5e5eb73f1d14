using System.Reflection;

namespace Marrowfen.Engine;

/// <summary>Starts and updates the enabled components, in the order in which they were enabled.</summary>
internal sealed class ComponentSystem : EngineSystem
{
    private static readonly string[] UpdateMethods = ["FixedUpdate", "Update", "LateUpdate"];

    private readonly Dictionary<Type, bool> _typeUpdates = [];
    private readonly Queue<Component> _unstarted = new();
    private readonly List<Component> _updating = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            _unstarted.Enqueue(component);
        if (component.IsListed || !Updates(component.GetType()))
            return;
        component.IsListed = true;
        _updating.Add(component);
    }

    public void StartNew()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            if (component is { IsActiveAndEnabled: true, HasStarted: false })
                component.RunStart();
        }
    }

    public void FixedUpdate() => ForEachRunning(static component => component.RunFixedUpdate());

    public void Update() => ForEachRunning(static component => component.RunUpdate());

    public void LateUpdate()
    {
        ForEachRunning(static component => component.RunLateUpdate());
        _updating.RemoveAll(static component => !(component.IsListed = component.IsActiveAndEnabled));
    }

    private void ForEachRunning(Action<Component> call)
    {
        // The list may grow on the way; newcomers wait for the next pass.
        for (int i = 0, count = _updating.Count; i < count; i++)
        {
            if (_updating[i] is { IsActiveAndEnabled: true, HasStarted: true } component)
                Guard.Run(component, call);
        }
    }

    // Most components are pictures and texts that never update; leaving them out keeps an idle frame short.
    private bool Updates(Type type)
    {
        if (!_typeUpdates.TryGetValue(type, out var updates))
        {
            _typeUpdates[type] = updates = UpdateMethods.Any(name =>
                type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component));
        }

        return updates;
    }
}
