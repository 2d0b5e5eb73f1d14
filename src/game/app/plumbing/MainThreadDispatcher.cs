using ZEdidaruvo;

/// <summary>Runs work that any thread hands in on the main thread, in order, in the next frame.</summary>
public sealed class MainThreadDispatcher : SingletonMono<MainThreadDispatcher>
{
    private static readonly Queue<Action<MainThreadDispatcher>> _executionQueue = new();

    public static void Enqueue(IEnumerator<Wait> routine) => Append(dispatcher => dispatcher.Run(routine));

    public static void Enqueue(Action action) => Append(_ => Guard.Run(action));

    protected override void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.TryDequeue(out var work))
                work(this);
        }
    }

    private static void Append(Action<MainThreadDispatcher> work)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue(work);
    }
}
