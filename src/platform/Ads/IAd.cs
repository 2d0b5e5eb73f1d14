namespace Marrowfen.Platform;

public enum AdFormat { Banner, Interstitial, Rewarded }

public enum BannerEdge { Top, Bottom }

/// <summary>An ad's size in density-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static AdSize Banner { get; } = new(320, 50);

    public static AdSize Leaderboard { get; } = new(728, 90);
}

/// <summary>What an ad of any network does. The network's own interface says how it is loaded and which thread raises its events.</summary>
public interface IAd
{
    event Action? Loaded;

    /// <summary>Carries the network's error message.</summary>
    event Action<string>? LoadFailed;

    event Action? Displayed;

    event Action? DisplayFailed;

    event Action? Impression;

    event Action? Clicked;

    event Action? Expired;

    void Show();

    /// <summary>Drops the ad and any load under way.</summary>
    void Destroy();
}

/// <summary>An interstitial or rewarded ad. While it shows, the game is in the background.</summary>
public interface IFullScreenAd : IAd
{
    /// <summary>Usually comes before <see cref="Closed"/>, but may follow it.</summary>
    event Action? Rewarded;

    event Action? Closed;

    bool IsReady { get; }
}

/// <summary>A strip at the screen's edge. Shown before it has loaded, it appears when it has.</summary>
public interface IBannerAd : IAd
{
    void Hide();
}
