using System.Net;

namespace Marrowfen.Backend;

/// <summary>
/// One device's use of the backend. It holds the signed-in session, renews its ID token, and sends its requests one after another in
/// the order they were made. A refusal faults the task with a <see cref="BackendException"/>.
/// </summary>
/// <param name="connection">Stays the caller's to dispose.</param>
/// <param name="deviceSecret">At least 16 random characters that the device keeps for good: they let it back into its accounts.</param>
public sealed partial class BackendClient(IBackendConnection connection, string deviceSecret)
{
    private readonly Lock queueGate = new();
    private Task lastInQueue = Task.CompletedTask;

    /// <summary>Completes when everything asked so far has been answered. It never faults.</summary>
    public Task Idle
    {
        get
        {
            lock (queueGate)
                return lastInQueue;
        }
    }

    /// <summary>Every remote setting as its text. Needs no sign-in.</summary>
    public Task<Dictionary<string, string>> GetRemoteSettingsAsync() => InTurn(async () =>
    {
        var response = await connection.SendAsync(new BackendRequest("GET", Routes.RemoteSettings)).ConfigureAwait(false);
        return ((Map)Read(response)!).ToDictionary(setting => setting.Key, setting => (string)setting.Value!);
    });

    /// <summary>Calls a function; its answer is one of the values that <see cref="ValueJson"/> reads.</summary>
    public Task<object?> CallAsync(string function, Map? parameters = null)
    {
        parameters ??= [];
        if (function == "generateAccessToken")
            parameters = WithDeviceSecret(parameters);
        return Post(Routes.Functions + Uri.EscapeDataString(function), parameters, answer => answer.GetValueOrDefault("result"));
    }

    private Map WithDeviceSecret(Map body) => body.With(new() { ["deviceSecret"] = deviceSecret });

    private async Task<T> Post<T>(string path, Map body, Func<Map, T> read)
    {
        // Written at once: the caller may go on changing its maps while the request waits for its turn.
        var json = ValueJson.Write(body);
        return await InTurn(async () =>
        {
            var response = await Send(path, json).ConfigureAwait(false);
            if (response.Status == HttpStatusCode.Unauthorized && await TryRenewIdToken().ConfigureAwait(false))
                response = await Send(path, json).ConfigureAwait(false);
            return read((Map)Read(response)!);
        }).ConfigureAwait(false);
    }

    private Task<BackendResponse> Send(string path, string json) =>
        connection.SendAsync(new BackendRequest("POST", path, json, session?.IdToken));

    private static object? Read(BackendResponse response) =>
        response.IsSuccess ? ValueJson.Read(response.Body) : throw BackendException.From(response.Status, response.Body);

    private async Task<T> InTurn<T>(Func<Task<T>> work)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Task before;
        lock (queueGate)
            (before, lastInQueue) = (lastInQueue, done.Task);
        try
        {
            await before.ConfigureAwait(false);
            return await work().ConfigureAwait(false);
        }
        finally
        {
            done.SetResult();
        }
    }
}
