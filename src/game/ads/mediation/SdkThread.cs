namespace ZEdidaruvo.Ads;

/// <summary>Wraps the handler of an event that an SDK raises on its own thread, so that it runs on the main thread.</summary>
internal static class SdkThread
{
    public static Action OnMainThread(Action handler) => () => MainThreadDispatcher.Enqueue(handler);

    public static Action<T> OnMainThread<T>(Action<T> handler) => value => MainThreadDispatcher.Enqueue(() => handler(value));
}
