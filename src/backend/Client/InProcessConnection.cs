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
        new(new BackendService(options), inline) { ownsService = true };

    public Task<BackendResponse> SendAsync(BackendRequest request) => Run(() => service.Handle(request));

    public Task<IDisposable> ListenAsync(BackendRequest request, Action<string> onResult, Action<BackendException> onRefused) =>
        Run(() => service.Listen(request, onResult, onRefused));

    public void Dispose()
    {
        if (ownsService)
            service.Dispose();
    }

    private Task<T> Run<T>(Func<T> work) => inline ? Task.FromResult(work()) : Task.Run(work);
}
