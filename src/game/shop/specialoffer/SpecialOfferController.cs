using ZEdidaruvo;
using ZEdidaruvo.Ads;

/// <summary>The special offer's 48-hour cycle, which alternates between the beginner bundle and the removal of ads.</summary>
public sealed class SpecialOfferController : SingletonMono<SpecialOfferController>
{
    // Not the same key as "Special", which says that the beginner bundle is owned.
    private const string keyEvent = "special";
    private const int totoalWaitingHour = 48;

    private static readonly PrefInt refreshTime = new("refreshTime", -1);
    private static readonly PrefInt BeginnerBought = new(StateShop.BEGINNER_KEY);

    private TimeSpan timeToNextSpecialOffer;

    /// <summary>As of the last <see cref="_Update"/>. It stays at zero until a launch or a shop purchase starts the next cycle.</summary>
    public TimeSpan TimeToNextSpecialOffer => timeToNextSpecialOffer;

    public static void MarkBeginnerBought() => BeginnerBought.Set(1);

    public void Init()
    {
        if (TimeFromEventHelper.MeetConditionToExecuteNextEvent(keyEvent, totoalWaitingHour))
            ResetSepecialOffer();
    }

    /// <summary>Starts a new cycle.</summary>
    public void ResetSepecialOffer()
    {
        TimeFromEventHelper.OnEventExecute(keyEvent);
        refreshTime.Add(1);
        StateManager.I.StateHome.UpdatePrizeBoxSprite();
    }

    /// <summary>The number of the current cycle, from 0.</summary>
    public int RefreshTime() => refreshTime.Get();

    public void _Update()
    {
        var left = TimeSpan.FromHours(totoalWaitingHour) - TimeFromEventHelper.TimeFromEvent(keyEvent);
        timeToNextSpecialOffer = left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public bool ShouldShowRemoveAd() => !AdsManager.I.IsAdsRemoved() && (RefreshTime() % 2 == 1 || BeginnerBought.IsOn);

    public bool CanShowSpecialBeginer() => !BeginnerBought.IsOn;

    /// <summary>False once the player owns both variants.</summary>
    public bool CanShowSpecial() => CanShowSpecialBeginer() || !AdsManager.I.IsAdsRemoved();

    public bool CanShowSpecialNoAds() => AdsManager.I.IsAdsRemoved();

    protected override void Awake() => Init();
}
