/*
 * Starts the ad-quality SDK in Awake and, once the start succeeds, fetches the install's analytics
 * id and passes it on as the user id. A failed start is only logged, so no id is fetched or set
 * then.
 */
using ZEdidaruvo.Ads;

/// <summary>Starts the ad-quality SDK and tells it who the player is.</summary>
public sealed class AdQualityManager : Component
{
    public static AdQualityManager? I;

    public IronSourceAdapterConfig currentConfig = new();

    private static IAdQuality Sdk => Services.Get<IAdQuality>();

    protected override void Awake()
    {
        I = this;
        Scene.Keep(this);
        Sdk.Initialize(currentConfig.Android.AppId, new AdQualityOptions(AdQualityLogLevel.Info), OnStarted);
    }

    private static void OnStarted(AdQualityError? error)
    {
        if (error is not null)
        {
            Log.Info($"{error.Name}: {error.Message}");
            return;
        }
        AppInstanceId.Fetch(id =>
        {
            Log.Info($"Pseudo ID: {id}");
            Sdk.SetUserId(id);
        });
    }
}
