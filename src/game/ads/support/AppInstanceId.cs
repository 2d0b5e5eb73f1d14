using ZEdidaruvo.FirebaseService;

/// <summary>Fetches the analytics id of this install, which the ad-quality SDK and support know the player by.</summary>
internal static class AppInstanceId
{
    /// <summary>Waits for Firebase, and answers only with an id.</summary>
    public static void Fetch(Action<string> received) => FirebaseInstance.CheckAndTryInit(() => Request(id =>
    {
        if (id != null)
            received(id);
    }));

    /// <summary>Asks now, and answers null when the request fails.</summary>
    public static void Request(Action<string?> ended) => Services.Get<IFirebaseAnalytics>().GetAppInstanceIdAsync().OnMainThread(query =>
    {
        Log.Info(query switch
        {
            { IsCanceled: true } => "App instance ID fetch was canceled.",
            { IsFaulted: true } => $"Encounted an error fetching app instance ID {query.Exception}",
            _ => $"App instance ID: {query.Result}",
        });
        ended(query.IsCompletedSuccessfully ? query.Result : null);
    });
}
