namespace Marrowfen.Sandbox;

/// <summary>The callable functions, served by the backend.</summary>
public sealed class BackendFunctions(BackendLink link) : ICloudFunctions
{
    public Task<object?> Call(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        var copy = parameters is null ? null : BackendValues.ToBackend(parameters);
        return link.Ask(new(name, Data: parameters), async client => BackendValues.FromBackend(await client.CallAsync(name, copy)));
    }
}
