namespace Marrowfen.Sandbox;

/// <summary>The life of one ad object of any sample network: loading, showing and the events of both.</summary>
public abstract class SimulatedAd(SampleAdNetwork network, AdFormat format, string adUnitId) : IFullScreenAd, IBannerAd
{
    private int _load;
    private bool _isLoaded;
    private bool _wasSeen;
    private Node? _banner;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? Displayed;
    public event Action? DisplayFailed;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? Expired;
    public event Action? Rewarded;
    public event Action? Closed;

    public SampleAdNetwork Network => network;

    public AdFormat Format => format;

    public string AdUnitId => adUnitId;

    /// <summary>What the ad pays, in US dollars per thousand impressions.</summary>
    public double Cpm { get; private set; }

    public bool IsReady => _isLoaded && Ads.HasFill;

    /// <summary>A banner that is wanted shows whenever it is loaded.</summary>
    protected bool IsWanted { get; set; }

    protected BannerEdge Edge { get; set; } = BannerEdge.Bottom;

    protected bool IsLoaded => _isLoaded;

    private SampleAds Ads => network.Ads;

    public void Show()
    {
        if (format == AdFormat.Banner)
        {
            SetWanted(true);
            return;
        }
        var wasReady = IsReady;
        _isLoaded = false;
        Ads.MainThread.Post(() => Play(wasReady));
    }

    public void Hide() => SetWanted(false);

    public void Destroy()
    {
        _load++;
        SetLoaded(false);
    }

    /// <summary>Lets the ad run out, as one does that waits too long for its show.</summary>
    public void Expire()
    {
        Destroy();
        Raise(Expired);
    }

    /// <summary>Starts a load, which drops the ad held so far. <paramref name="won"/> decides how to go on once there is a price.</summary>
    protected void RunAuction(double floorCpm, Action won, Action lost)
    {
        Destroy();
        var load = _load;
        network.Bid(format, adUnitId, floorCpm, cpm =>
        {
            if (load != _load)
                return;
            Cpm = cpm ?? 0;
            (cpm is null ? lost : won)();
        });
    }

    protected void FinishLoad()
    {
        SetLoaded(true);
        Loaded?.Invoke();
    }

    protected void FailLoad() => LoadFailed?.Invoke(Device.IsOnline ? "No fill" : "No internet connection");

    /// <summary>The ad is on screen, and its network is about to say so.</summary>
    protected virtual void OnSeen() { }

    protected void Raise(Action? handlers)
    {
        if (handlers is not null)
            network.Replies.Post(handlers);
    }

    private void SetLoaded(bool loaded)
    {
        (_isLoaded, _wasSeen) = (loaded, false);
        if (format == AdFormat.Banner)
            Ads.MainThread.Post(RedrawBanner);
    }

    private void SetWanted(bool wanted)
    {
        IsWanted = wanted;
        Ads.MainThread.Post(RedrawBanner);
    }

    private void RedrawBanner()
    {
        if (IsWanted && _isLoaded)
        {
            if (_banner is not null)
                return;
            _banner = AdViews.Banner(SampleCreative.Pick(Ads.Chance), Edge, () => Raise(Clicked));
            Ads.VisibleBanners.Add(this);
            if (!_wasSeen)
                CountImpression();
        }
        else
        {
            _banner?.Destroy();
            _banner = null;
            Ads.VisibleBanners.Remove(this);
        }
    }

    private void Play(bool wasReady)
    {
        if (!wasReady || Ads.Mode == AdsMode.FailToShow || Ads.OnScreen is not null)
        {
            Raise(DisplayFailed);
            return;
        }
        Ads.OnScreen = this;
        var player = new AdPlayer { SkipsItself = Ads.Mode == AdsMode.Skip, Ended = End };
        AdViews.FullScreen(player, SampleCreative.Pick(Ads.Chance), format, () => Raise(Clicked));
        Runtime.Current.SetCovered(true);
        CountImpression();
    }

    private void CountImpression()
    {
        _wasSeen = true;
        Ads.Shown.Add(this);
        OnSeen();
        Raise(Displayed);
        Raise(Impression);
    }

    private void End(bool watched)
    {
        Ads.OnScreen = null;
        Runtime.Current.SetCovered(false);
        var reward = watched && format == AdFormat.Rewarded ? Rewarded : null;
        if (Ads.RewardLag is { } lag)
            Tween.After(lag, () => Raise(reward)).RealTime();
        else
            Raise(reward);
        Raise(Closed);
    }
}
