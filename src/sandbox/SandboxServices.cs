namespace Marrowfen.Sandbox;

/// <summary>Every stand-in of one launch. Making this provides them to the game; tests reach them here to script and read them.</summary>
public sealed class SandboxServices : IDisposable
{
    private readonly Stack<IDisposable> _toDispose = [];

    /// <param name="server">The shared backend; with none, the backend runs in this process.</param>
    public SandboxServices(Uri? server)
    {
        Server = server;
        Credentials = Provide(new ProtectedCredentialStore(DataFolder.PathOf("credentials")));
    }

    public Uri? Server { get; }

    public ProtectedCredentialStore Credentials { get; }

    public void Dispose()
    {
        while (_toDispose.TryPop(out var standIn))
            standIn.Dispose();
    }

    /// <summary>Provides the stand-in under every platform interface it implements, and disposes of it at quit.</summary>
    private T Provide<T>(T standIn) where T : class
    {
        Services.ProvideAll(standIn);
        if (standIn is IDisposable disposable)
            _toDispose.Push(disposable);
        return standIn;
    }
}
