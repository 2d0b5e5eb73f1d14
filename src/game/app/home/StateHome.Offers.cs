/*
 * Decides which offers show on home and keeps their countdowns and the piggy bank's wobble going.
 * ShowProgress calls the update methods on each entry, and they set visibility from the level, the
 * purchases and the campaign. Update then runs each frame and refreshes the timers, but only while
 * a canvas that shows them is enabled.
 */
using ZEdidaruvo.Ads;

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

    public ButtonEventOffer ButtonEventOffer = null!;
    public Button ButtonRemoveAds = null!;

    /// <summary>The end of the running seasonal offer.</summary>
    public DateTime endDate;

    private GameState? shopPopup;
    private Sequence? piggyBankSequence;

    public void UpdateSpecialOfferAvailability()
    {
        ButtonRemoveAds.SetActive(!AdsManager.I.IsAdsRemoved());
        ButtonSpecialOffer.SetActive(SpecialOfferController.I.CanShowSpecial());
        UpdatePrizeBoxSprite();
    }

    public void UpdatePrizeBoxSprite() => PrizeBox.Sprite = SpecialOfferController.I.ShouldShowRemoveAd() ? BluePrizeBox : RedPrizeBox;

    public void UpdateEventOfferAvailable()
    {
        var look = Campaign.Look;
        var available = look.HasSomeThingToBuy() && GameData.GetCurrentLevel() >= FirstOfferLevel;
        if (available)
        {
            // A missing end date becomes the default DateTime, the earliest one there is.
            endDate = Campaign.DateOf(FirebaseRemoteConfigMgr.eventOffer, "endDate") ?? default;
            ButtonEventOffer.ShowLook(look);
        }
        ButtonEventOffer.SetActiveButton(available);
    }

    public void UpdatePiggyBankUI()
    {
        ButtonPiggyBank.SetActive(GameData.GetCurrentLevel() >= FirstOfferLevel);
        if (ButtonPiggyBank.Node.Active && PiggyBankController.CanBuy())
            PlayPiggyAnim();
        else
            StopPiggyBankAnim();
    }

    public void PlayPiggyAnim()
    {
        // Without this, a repeated call would leave the earlier endless sequence running with no
        // reference left to stop it.
        StopPiggyBankAnim();
        // One round takes 3 seconds: a wobble of 1 and a rest of 2.
        piggyBankSequence = Tween.Sequence()
            .Append(PiggyBank.PunchRotation(new Vector3(0, 0, 10), duration: 1, vibrato: 5))
            .Interval(2)
            .Loop(Tween.Forever);
    }

    public void StopPiggyBankAnim()
    {
        piggyBankSequence?.Kill();
        // A sequence killed in mid-wobble would otherwise leave the picture tilted.
        PiggyBank.Turned(0);
    }

    // The coin shop shows the special offer's countdown too, also when it is opened from a level.
    protected override void Update()
    {
        if (Canvas.Enabled || shopPopup is { IsDestroyed: false, Canvas.Enabled: true })
            UpdateSpecialOfferCountdown();
        if (Canvas.Enabled)
            ButtonEventOffer.CheckUpdateUIButton(endDate);
    }

    private void UpdateSpecialOfferCountdown()
    {
        // The controller is updated first, so that the time read next is current.
        SpecialOfferController.I._Update();
        var left = SpecialOfferController.I.TimeToNextSpecialOffer;
        // Hours come from the total, so 1 day, 2 hours, 5 minutes and 9 seconds reads 26:05:09. At
        // zero the button hides, and UpdateSpecialOfferAvailability can bring it back.
        if (left > TimeSpan.Zero)
            TimeLeft.Value = $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
        else
            ButtonSpecialOffer.SetActive(false);
    }
}
