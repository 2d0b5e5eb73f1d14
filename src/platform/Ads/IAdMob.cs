namespace Marrowfen.Platform;

/// <summary>The ad network that takes a price floor as a request extra.</summary>
public interface IAdMob
{
    bool RaiseAdEventsOnMainThread { get; set; }

    bool PauseAppDuringFullScreenAds { get; set; }

    /// <summary>Answers whether a start-up status was delivered.</summary>
    void Initialize(Action<bool> answer);

    void SetTestDeviceIds(IReadOnlyList<string> deviceIds);

    /// <summary>An ad for one load and one show.</summary>
    IAdMobFullScreenAd CreateFullScreenAd(AdFormat format, string adUnitId);

    IAdMobBanner CreateBanner(string adUnitId, AdSize size);
}

public interface IAdMobAd : IAd
{
    event Action<AdValue?>? Paid;

    /// <summary>The class name of the adapter that served the ad.</summary>
    string? AdapterClassName { get; }

    void Load(IReadOnlyDictionary<string, string> extras);
}

public interface IAdMobFullScreenAd : IAdMobAd, IFullScreenAd;

public interface IAdMobBanner : IAdMobAd, IBannerAd;

/// <summary>What an impression paid, in millionths of the currency's unit.</summary>
public sealed record AdValue(long Micros, string? CurrencyCode, string Precision);
