using ZEdidaruvo.FirebaseService;

/// <summary>Fetches the analytics id of this install, which the ad-quality SDK takes as its user id.</summary>
internal static class AppInstanceId
{
    public static void Fetch(Action<string> received) => FirebaseInstance.CheckAndTryInit(() =>
        Services.Get<IFirebaseAnalytics>().GetAppInstanceIdAsync().OnMainThread(query =>
        {
            if (query.IsCanceled)
            {
                Log.Info("App instance ID fetch was canceled.");
            }
            else if (query.IsFaulted)
            {
                Log.Info($"Encounted an error fetching app instance ID {query.Exception}");
            }
            else
            {
                Log.Info($"App instance ID: {query.Result}");
                received(query.Result);
            }
        }));
}
