using System.Globalization;

public sealed partial class StateHome
{
    /// <summary>The level index from which the piggy bank and the seasonal offer show.</summary>
    private const int FirstOfferLevel = 4;

    public Button ButtonSpecialOffer = null!;
    public Text TimeLeft = null!;
    public Image PrizeBox = null!;
    public Sprite BluePrizeBox = null!;
    public Sprite RedPrizeBox = null!;

    public Element ButtonPiggyBank = null!;
    public Image PiggyBank = null!;
    public Text PiggyBankCoinQuantityText = null!;

    // PENDING(shop): public ButtonEventOffer ButtonEventOffer = null!; (placed in HomeSlot.EventOffer, bound to OnEventClicked)

    /// <summary>The end of the running seasonal offer.</summary>
    public DateTime endDate;

    private GameState? shopPopup;
    private Sequence? piggyBankSequence;

    // PENDING(shop): PiggyBankController.CanBuy()
    private static bool CanBuyPiggyBank => false;

    public void UpdateSpecialOfferAvailability()
    {
        // PENDING(shop): ButtonSpecialOffer.SetActive(SpecialOfferController.I.CanShowSpecial());
        UpdatePrizeBoxSprite();
    }

    public void UpdatePrizeBoxSprite()
    {
        // PENDING(shop): PrizeBox.Sprite = SpecialOfferController.I.ShouldShowRemoveAd() ? BluePrizeBox : RedPrizeBox;
    }

    public void UpdateEventOfferAvailable()
    {
        var offer = FirebaseRemoteConfigMgr.eventOffer;
        // PENDING(shop): && EventOfferIndex() + 1 < TotalPack && Utility.IsEventOfferAvailable(offer)
        var available = offer.Length > 0 && GameData.GetCurrentLevel() >= FirstOfferLevel;
        if (available)
            DateTime.TryParse(GameJson.ParseObject(offer)?["endDate"]?.ToString(), CultureInfo.GetCultureInfo("en-US"), out endDate);
        // PENDING(shop): ButtonEventOffer.SetActiveButton(available);
    }

    public void UpdatePiggyBankUI()
    {
        ButtonPiggyBank.SetActive(GameData.GetCurrentLevel() >= FirstOfferLevel);
        if (ButtonPiggyBank.Node.Active && CanBuyPiggyBank)
            PlayPiggyAnim();
        else
            StopPiggyBankAnim();
    }

    public void PlayPiggyAnim()
    {
        StopPiggyBankAnim();
        piggyBankSequence = Tween.Sequence()
            .Append(PiggyBank.PunchRotation(new Vector3(0, 0, 10), duration: 1, vibrato: 5))
            .Interval(2)
            .Loop(Tween.Forever);
    }

    public void StopPiggyBankAnim()
    {
        piggyBankSequence?.Kill();
        PiggyBank.Turned(0);
    }

    // The coin shop shows the special offer's countdown too, also when it is opened from a level.
    protected override void Update()
    {
        if (Canvas.Enabled || shopPopup is { IsDestroyed: false, Canvas.Enabled: true })
            UpdateSpecialOfferCountdown();
        // PENDING(shop): if (Canvas.Enabled) ButtonEventOffer.CheckUpdateUIButton(endDate);
    }

    private void UpdateSpecialOfferCountdown()
    {
        // PENDING(shop): SpecialOfferController.I._Update(); and its time to the next special offer in place of zero.
        var left = TimeSpan.Zero;
        if (left > TimeSpan.Zero)
            TimeLeft.Value = $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
        else
            ButtonSpecialOffer.SetActive(false);
    }
}
