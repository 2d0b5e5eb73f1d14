using SocialServices;

namespace ZEdidaruvo.FirebaseService;

/// <summary>Runs work once Firebase is ready.</summary>
public static class FirebaseInstance
{
    private static readonly Queue<Action> EventOnInitSuccess = [];
    private static bool _initialized;

    public static bool HasInstance => FirebaseManager.IsInitialized;

    /// <summary>At once when Firebase is ready; never when it does not come up.</summary>
    public static void CheckAndTryInit(Action callback)
    {
        if (HasInstance)
            callback();
        else
            EventOnInitSuccess.Enqueue(callback);
    }

    public static void Init()
    {
        if (_initialized)
            return;
        _initialized = true;
        SocialListener.OnFirebaseInitialized += RunWaiting;
        if (HasInstance)
            RunWaiting();
    }

    private static void RunWaiting()
    {
        while (EventOnInitSuccess.TryDequeue(out var callback))
            Guard.Run(callback);
    }
}
