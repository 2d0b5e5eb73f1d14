namespace Marrowfen.Backend;

/// <summary>A way to a backend. <see cref="BackendClient"/> speaks the protocol over it. Safe to use from any thread.</summary>
public interface IBackendConnection : IDisposable
{
    /// <summary>A refusal is an answer too: only a backend that cannot be reached throws <see cref="BackendException"/>.</summary>
    Task<BackendResponse> SendAsync(BackendRequest request);

    /// <summary>
    /// Opens a live query and keeps it open, across breaks, until the result is disposed or the backend refuses it.
    /// The callbacks run one at a time, on any thread, and must not wait for the backend.
    /// </summary>
    Task<IDisposable> ListenAsync(BackendRequest request, Action<string> onResult, Action<BackendException> onRefused);
}
