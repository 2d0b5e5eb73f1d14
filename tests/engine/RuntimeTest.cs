// The engine's facades speak to the one current runtime.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Marrowfen.Engine.Tests;

/// <summary>The base of a test that needs a running engine. An exception left in <see cref="Logged"/> fails it.</summary>
public abstract class RuntimeTest : IDisposable
{
    protected RuntimeTest()
    {
        Log.Written += Logged.Add;
        Start();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("marrowfen-").FullName;

    protected List<LogEntry> Logged { get; } = [];

    public void Dispose()
    {
        Runtime.Current.Dispose();
        Log.Written -= Logged.Add;
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Exception);
    }

    protected static void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            Runtime.Current.Step();
    }

    protected static void Run(float seconds) => Step((int)MathF.Round(seconds / Runtime.FrameSeconds));

    /// <summary>Quits, does <paramref name="meanwhile"/>, and starts a new runtime on the same folder.</summary>
    protected void Restart(Action? meanwhile = null)
    {
        Runtime.Current.Dispose();
        meanwhile?.Invoke();
        Start();
    }

    private void Start() => _ = new Runtime(new RuntimeOptions { DataFolder = Folder, Clock = TimeProvider.System, Seed = 1 });
}
