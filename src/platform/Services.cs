namespace Marrowfen.Platform;

/// <summary>The outside world, by interface. The host provides each service before the game starts; the game only asks.</summary>
public static class Services
{
    private static readonly Dictionary<Type, object> Provided = [];

    public static void Provide<T>(T service) where T : class => Provided[typeof(T)] = service;

    /// <summary>Provides the service under each interface that it implements.</summary>
    public static void ProvideAll(object service)
    {
        foreach (var contract in service.GetType().GetInterfaces())
            Provided[contract] = service;
    }

    public static T Get<T>() where T : class =>
        Provided.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"The host provided no {typeof(T).Name}.");
}
