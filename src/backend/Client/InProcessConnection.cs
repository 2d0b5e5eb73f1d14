namespace Marrowfen.Backend;

/// <summary>
/// Reaches a backend that runs in this process. The live queries that a request changes are told before the request is answered.
/// </summary>
/// <param name="service">Stays the caller's to dispose, so that several connections can share it.</param>
/// <param name="inline">Works inside the call and not on another thread, so that a run on a virtual clock can be repeated.</param>
public sealed class InProcessConnection(BackendService service, bool inline = false) : IBackendConnection
{
    private bool ownsService;

    /// <summary>Opens a backend of the connection's own, which closes with it.</summary>
    public static InProcessConnection Open(BackendOptions options, bool inline = false) =>
        new(OpenOrStartAnew(options), inline) { ownsService = true };

    /// <inheritdoc cref="BackendService.TrustHostDevice"/>
    public void TrustHostDevice(string secret) => service.TrustHostDevice(secret);

    /// <summary>
    /// A write is followed by a batch of the cleanup, if one is due: the game's own pace is enough to see it through, and it holds up
    /// only the player who wrote.
    /// </summary>
    public Task<BackendResponse> SendAsync(BackendRequest request) => Run(() =>
    {
        // Judged before the request is answered, as the answer may change it: a sign-in may spend its address's share.
        var writes = service.TakesWritersTurn(request);
        var response = service.Handle(request);
        if (writes)
            service.RunDueJobs();
        return response;
    });

    public Task<IDisposable> ListenAsync(BackendRequest request, Action<string> onResult, Action<BackendException> onRefused) =>
        Run(() => service.Listen(request, onResult, onRefused));

    public void Dispose()
    {
        if (ownsService)
            service.Dispose();
    }

    // A player has no operator to repair a damaged file, and the progress is on the device as well. A full disk may have room later.
    private static BackendService OpenOrStartAnew(BackendOptions options)
    {
        try
        {
            // A folder where a journal goes is set aside by itself first, as the file beside it may be whole.
            foreach (var setAside in new Action<BackendOptions>[] { Database.SetAsideJournalFolders, Database.SetAside })
            {
                try
                {
                    return new BackendService(options);
                }
                catch (DamagedDatabaseException)
                {
                    setAside(options);
                }
            }
            return new BackendService(options);
        }
        catch (Exception error) when (Database.IsDiskFault(error))
        {
            throw BackendException.Unreachable(error);
        }
    }

    private Task<T> Run<T>(Func<T> work) => inline ? Task.FromResult(work()) : Task.Run(work);
}
