namespace Marrowfen.Platform;

/// <summary>The ad mediation service. It raises every event, also those of its ads, on threads of its own.</summary>
public interface IAdMediation
{
    event Action? InitSucceeded;

    event Action<string>? InitFailed;

    event Action<ImpressionData?>? ImpressionDataReady;

    /// <summary>The one banner of the older banner API, which sizes itself to the screen.</summary>
    ILegacyBanner LegacyBanner { get; }

    /// <summary>Without <paramref name="formats"/> the account's own choice applies.</summary>
    void Init(string appKey, IReadOnlyList<AdFormat>? formats);

    /// <summary>Starts the older API for one format. It raises no start-up event.</summary>
    void InitLegacy(string appKey, AdFormat format);

    void SetUserId(string userId);

    void SetSegment(string segmentName);

    void SetManualRewardedLoading(bool manual);

    void TrackNetworkState(bool track);

    void OnApplicationPause(bool paused);

    /// <summary>Enters another network's bid in the next auction of the format.</summary>
    void SetNetworkData(string network, AdFormat format, string data);

    IMediatedFullScreenAd CreateFullScreenAd(AdFormat format, string adUnitId);

    /// <summary>A banner at the bottom centre that displays itself when it has loaded, unless it was hidden.</summary>
    IMediatedBanner CreateBanner(string adUnitId, AdSize size);
}

/// <summary>An ad object of the mediation service; it can be loaded again and again.</summary>
public interface IMediatedAd : IAd
{
    /// <summary>The service swapped the loaded ad for a better one.</summary>
    event Action? InfoChanged;

    /// <summary>Describes the ad that loaded last.</summary>
    MediationAdInfo? Info { get; }

    void Load();
}

public interface IMediatedFullScreenAd : IMediatedAd, IFullScreenAd;

public interface IMediatedBanner : IMediatedAd, IBannerAd
{
    void PauseAutoRefresh();
}

public interface ILegacyBanner : IBannerAd
{
    void Load(BannerEdge edge);
}
