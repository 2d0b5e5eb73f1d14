namespace Marrowfen.Sandbox;

/// <summary>
/// How a stand-in answers: never inside the call, in the order asked, and with a failure while the device is offline. Each stand-in has
/// a queue of its own, which is also where a test makes it slow, silent or late. Make it on the main thread; use it from any.
/// </summary>
/// <param name="offlineError">What the tasks of this service fail with while the device is offline.</param>
public sealed class ReplyQueue(Func<Exception>? offlineError = null)
{
    private readonly ReplySystem _system = Runtime.System<ReplySystem>();
    private readonly Lock _gate = new();
    private Task _lastWork = Task.CompletedTask;

    /// <summary>Real seconds from a request to its answer. With none, the answer comes in the next frame.</summary>
    public float Delay { get; set; }

    /// <summary>While set, answers are held back; clear it and they arrive late.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Answers on another thread, as many real services do. The frame waits for it, so runs stay repeatable.</summary>
    public bool OnOtherThread { get; set; }

    /// <summary>
    /// Blocks until the background work of every queue is done. A virtual clock calls this between frames, so that an answer arrives in
    /// the same frame however fast the machine is.
    /// </summary>
    public static void FinishBackgroundWork() => Runtime.System<ReplySystem>().FinishBackgroundWork();

    /// <summary>An answer or a notification that needs no network.</summary>
    public void Post(Action answer) => _system.Add(new Reply(this, Task.CompletedTask, answer));

    /// <summary>An answer that needs the network both when it is asked for and when it is due.</summary>
    public void Post(Action answer, Action whenOffline)
    {
        var wasOnline = Device.IsOnline;
        Post(() => (wasOnline && Device.IsOnline ? answer : whenOffline)());
    }

    /// <summary>A task that ends with what <paramref name="answer"/> gives or throws when its turn comes, or fails offline.</summary>
    public Task<T> Answer<T>(Func<T> answer)
    {
        var source = new TaskCompletionSource<T>();
        Post(() => Settle(source, answer), () => source.SetException(OfflineError()));
        return source.Task;
    }

    /// <summary>
    /// Runs <paramref name="work"/> off the main thread, after this queue's earlier work, and ends the task in a later frame. Offline the
    /// work is not started.
    /// </summary>
    public Task<T> AnswerFromBackground<T>(Func<Task<T>> work)
    {
        var source = new TaskCompletionSource<T>();
        lock (_gate)
        {
            var result = Device.IsOnline
                ? _lastWork.ContinueWith(_ => work(), TaskScheduler.Default).Unwrap()
                : Task.FromException<T>(OfflineError());
            if (!result.IsCompleted)
                _lastWork = result;
            _system.Add(new Reply(this, result, () => source.SetFromTask(result)));
        }

        return source.Task;
    }

    private static void Settle<T>(TaskCompletionSource<T> source, Func<T> answer)
    {
        try
        {
            source.SetResult(answer());
        }
        catch (Exception exception)
        {
            source.SetException(exception);
        }
    }

    private Exception OfflineError() => offlineError?.Invoke() ?? new IOException("The device is offline.");
}
