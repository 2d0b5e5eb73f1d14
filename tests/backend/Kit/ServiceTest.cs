using System.Collections.Concurrent;

namespace Marrowfen.Backend.Tests;

/// <summary>
/// A test with an empty backend of its own in the process, on a clock that stands still, which it reaches through a connection and
/// inside as well. A fault inside the backend fails it.
/// </summary>
public abstract class ServiceTest : IDisposable
{
    // Reached only by a test that fails.
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string folder = Directory.CreateTempSubdirectory("marrowfen-backend-").FullName;
    private readonly ConcurrentQueue<Exception> faults = [];

    /// <param name="adjust">Changes the options that the backend is opened with.</param>
    protected ServiceTest(Func<BackendOptions, BackendOptions>? adjust = null)
    {
        var options = new BackendOptions(folder) { Clock = Clock, SampleData = false, OnFault = faults.Enqueue };
        Service = new BackendService(adjust?.Invoke(options) ?? options);
        Connection = new InProcessConnection(Service);
    }

    protected ManualClock Clock { get; } = new();

    protected BackendService Service { get; }

    protected InProcessConnection Connection { get; }

    public void Dispose()
    {
        Connection.Dispose();
        Service.Dispose();
        Directory.Delete(folder, recursive: true);
        Assert.Empty(faults);
        GC.SuppressFinalize(this);
    }

    /// <summary>The faults inside the backend so far, which no longer fail the test.</summary>
    protected List<Exception> TakeFaults()
    {
        List<Exception> taken = [];
        while (faults.TryDequeue(out var fault))
            taken.Add(fault);
        return taken;
    }

    protected BackendClient Device(string name) => new(Connection, $"the-secret-of-{name}-device");

    protected Task<BackendClient> Guest(string uid) => Device(uid).EnterAsGuest(uid);
}
