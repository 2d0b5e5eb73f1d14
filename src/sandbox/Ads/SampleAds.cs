namespace Marrowfen.Sandbox;

/// <summary>How all sample ads behave.</summary>
public enum AdsMode
{
    /// <summary>Ads load, and play to their end unless the player closes them.</summary>
    Ok,

    /// <summary>No network has an ad; those already loaded are held back.</summary>
    NoFill,

    /// <summary>Every full-screen ad is closed early, so none gives its reward.</summary>
    Skip,

    /// <summary>Full-screen ads load, and then fail to show.</summary>
    FailToShow,
}

/// <summary>The sample ad networks, and the screen that they share.</summary>
public sealed class SampleAds
{
    public SampleAds()
    {
        Mediation = new SampleMediation(this);
        AdMob = new SampleAdMob(this);
        BidMachine = new SampleBidMachine(this);
        Knorex = new SampleKnorex(this);
        Amazon = new SampleAmazonAds(this);
        AudioAds = new SampleAudioAds(this);
    }

    public AdsMode Mode { get; set; }

    /// <summary>Real seconds after its close at which a watched ad reports its reward; with none, it does so before the close.</summary>
    public float? RewardLag { get; set; }

    public SampleMediation Mediation { get; }
    public SampleAdMob AdMob { get; }
    public SampleBidMachine BidMachine { get; }
    public SampleKnorex Knorex { get; }
    public SampleAmazonAds Amazon { get; }
    public SampleAudioAds AudioAds { get; }
    public SampleTradPlus TradPlus { get; } = new();
    public SampleAdQuality AdQuality { get; } = new();

    public IEnumerable<object> StandIns => [Mediation, AdMob, BidMachine, Knorex, Amazon, AudioAds, TradPlus, AdQuality];

    /// <summary>The full-screen ad that is playing.</summary>
    public SimulatedAd? OnScreen { get; internal set; }

    public List<SimulatedAd> VisibleBanners { get; } = [];

    /// <summary>Every ad that reached the screen.</summary>
    public Recent<SimulatedAd> Shown { get; } = new();

    internal bool HasFill => Mode != AdsMode.NoFill && Device.IsOnline;

    /// <summary>Drawing is done on the main thread, whichever thread a network answers on.</summary>
    internal ReplyQueue MainThread { get; } = new();

    /// <summary>A generator of its own, so that ad traffic does not change what a seed deals the player.</summary>
    internal Random Chance { get; } = Rng.Fork();
}
