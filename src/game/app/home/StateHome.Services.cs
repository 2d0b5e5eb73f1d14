/*
 * Connects home to the remote values, the advertising token and the ad SDKs. Start calls
 * StartServices, which hands over callbacks for the remote values and the token, while OnEnter
 * calls RetryAdStart on every entry.
 */
using PvkSDK.PostBidSDK.Listener;
using PvkSDK.PostBidSDK;
using PvkSDK.UID2;
using ZEdidaruvo.Ads;

public sealed partial class StateHome
{
    protected override void Awake() => AudioAdListenerInstaller.Install();

    private void StartServices()
    {
        FirebaseRemoteConfigMgr.WaitForLoaded(OnRemoteValuesLoaded);
        UID2TokenFetcher.Instance?.TryToGetEmail(ShareAdvertisingToken);
        ATTController.CheckAndTrackEventReaskATT();
    }

    private void OnRemoteValuesLoaded()
    {
        PostBidListener.RemoteConfig.OnInitialized?.Invoke();
        AudioAdListener.OnStartInitialize?.Invoke();
        // Start has already run ShowProgress, perhaps before these values arrived, so the seasonal
        // offer and its end date are worked out again.
        UpdateEventOfferAvailable();
        if (!FirebaseRemoteConfigMgr.ShowDecor)
            return;
        Log.Info("Show xmas decor");
        EventDecor.SetActive(true);
    }

    private static void ShareAdvertisingToken(string token)
    {
        if (token.Length > 0)
        {
            PostBidManager.I?.SetUID2(token);
            AudioAdListener.SetUID2(token);
        }

        // This SDK does not start until it has been told, even that there is no token.
        TradPlusManager.SetUID2(token);
    }

    private static void RetryAdStart()
    {
        AdsListener.AdSDK.OnSDKRetryInit?.Invoke();
        AudioAdListener.OnStartInitialize?.Invoke();
    }
}
