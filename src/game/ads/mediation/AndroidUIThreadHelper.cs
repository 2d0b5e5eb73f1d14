namespace ZEdidaruvo.Ads;

/// <summary>Runs work on the thread that owns the native views. In this host that is the game's main thread.</summary>
public static class AndroidUIThreadHelper
{
    public static void RunOnUIThread(Action action) => MainThreadDispatcher.Enqueue(action);
}
