/*
 * Start initializes the ad-quality SDK if an app key is configured. OnStarted records a success in
 * _didInit, then fetches the install's id whatever the outcome; SetUserID passes an id on only
 * after a success. Both static fields outlive the component, so a later start can hand over the id
 * already known.
 */
using ZEdidaruvo.Ads;

namespace ZEdidaruvo.ISAdQuality;

/// <summary>The quiet twin of <see cref="AdQualityManager"/>; a scene carries one or the other.</summary>
public sealed class ISAdQualityManager : SingletonMono<ISAdQualityManager>
{
    public IronSourceAdapterConfig currentConfig = new();
    public bool TestMode;

    private static bool _didInit;
    private static string? _userID;

    private static IAdQuality Sdk => Services.Get<IAdQuality>();

    public static void SetUserID(string userId)
    {
        Log.Info($"ISAdQualityManager SetUserID {userId}");
        if (_didInit)
            Sdk.SetUserId(userId);
    }

    protected override void Start()
    {
        Log.Info($"ISAdQualityManager init TestMode: {TestMode}");
        if (currentConfig.Android.AppId is not { Length: > 0 } appKey)
        {
            Log.Error("Ad Quality can't init because app key is empty");
            return;
        }
        Sdk.Initialize(appKey, new AdQualityOptions(AdQualityLogLevel.None, TestMode: false, _userID), OnStarted);
    }

    private static void OnStarted(AdQualityError? error)
    {
        // An earlier success is kept: once true, the flag stays true even if a second start
        // reports an error.
        _didInit |= error is null;
        AppInstanceId.Fetch(id =>
        {
            _userID = id;
            Log.Info($"AdQuality - SetUserID : {id} date {Clock.Now}");
            SetUserID(id);
        });
    }
}
