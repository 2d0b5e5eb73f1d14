namespace PVKGameEvent;

/// <summary>Finds an adapter for a manager that is being set up without one.</summary>
internal static class AdapterSetup
{
    /// <summary>Adds the first of the named adapters that this game ships, else the base adapter.</summary>
    /// <remarks>They are looked up by name because the framework must build without any of them.</remarks>
    public static T? Resolve<T>(T? adapter, Node atTransform, bool isRunTime, params string[] preferred) where T : Component, new()
    {
        if (adapter != null || isRunTime)
            return adapter;

        var shipped = preferred.Select(name => typeof(T).Assembly.GetType($"{nameof(PVKGameEvent)}.{name}")).OfType<Type>();
        return atTransform.Add((T)Activator.CreateInstance(shipped.FirstOrDefault(typeof(T)))!);
    }
}
