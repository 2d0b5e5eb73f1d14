/*
 * Calls a named backend function through the shared BackendLink, with parameters and result
 * translated by BackendValues.
 */
using System.Net;
using Marrowfen.Backend;

namespace Marrowfen.Sandbox;

/// <summary>The callable functions, served by the backend.</summary>
public sealed class BackendFunctions(BackendLink link) : ICloudFunctions
{
    public Task<object?> Call(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        // Copied before queueing, so entries that the caller changes later are not sent; null
        // stays null.
        var copy = parameters is null ? null : BackendValues.ToBackend(parameters);
        return link.Ask(new(name, Data: parameters), client => Call(client, name, copy));
    }

    private static async Task<object?> Call(BackendClient client, string name, Dictionary<string, object?>? parameters)
    {
        // Only a Forbidden status is turned into an UnauthorizedAccessException; other failures of
        // the call reach the caller as they were thrown.
        try
        {
            return BackendValues.FromBackend(await client.CallAsync(name, parameters));
        }
        catch (BackendException refusal) when (refusal.Status == HttpStatusCode.Forbidden)
        {
            throw new UnauthorizedAccessException(refusal.Message);
        }
    }
}
