namespace Marrowfen.Backend;

/// <summary>Runs an action when it is disposed. The action must bear being run twice.</summary>
internal sealed class Registration(Action end) : IDisposable
{
    public void Dispose() => end();
}
