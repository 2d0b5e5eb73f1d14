/*
 * Starts the second ad SDK through a gate that SetUID2 opens. Init can be called from there or by
 * the ad layer's retry event; it does nothing before the gate is open, during a start or after a
 * successful one. The state is static, so it belongs to the launch and not to one component.
 */
using PvkSDK.PostBidSDK;
using ZEdidaruvo.Ads;

/// <summary>Starts the second ad SDK once a token exchange has finished, with or without a token.</summary>
public sealed class TradPlusManager : Component
{
    private static Status _loadingStatus;
    private static bool _waitForUID2;

    public static void SetUID2(string? uid)
    {
        // The token has to be in the settings before Init starts the SDK below.
        if (!string.IsNullOrEmpty(uid))
            Services.Get<ITradPlus>().SetSettings(new Dictionary<string, string> { ["uid2_token"] = uid });
        // Set for an empty token as well, since the gate waits for the exchange to end and not for
        // its success.
        _waitForUID2 = true;
        Init();
    }

    public static void Init()
    {
        if (!_waitForUID2 || _loadingStatus is not (Status.Idle or Status.Error))
            return;
        // Set before the call, so a callback that comes at once is not overwritten. An Error lets
        // a later Init try again.
        _loadingStatus = Status.Loading;
        Services.Get<ITradPlus>().Initialize(
            AdAccounts.Current.TradPlusAppId, started => _loadingStatus = started ? Status.Loaded : Status.Error);
    }

    protected override void Awake() => AdsListener.AdSDK.OnSDKRetryInit += Init;
}
