/*
 * Sells the piggy bank from inside the time-up popup, with a bar that shows its content as a share
 * of MAX. The inherited Enter calls FetchConfig and then UpdateUI, which depends on the
 * isBannerEnable that the first has set. A tap leads through OnPurchaseClicked to the store
 * client, and a confirmation returns to OnBoughtPiggyBank, which pays out, empties the bar and
 * refreshes the coin displays of other screens.
 */
using PavokiLibs;
using RedeRirov.SupportLib;
using static PiggyBankController;

namespace OfferBanner;

/// <summary>Offers the piggy bank to a player who needs coins to continue.</summary>
public sealed class PiggyBankOffer : BaseOfferBanner
{
    private const string RemoteSwitch = "PiggyBanner";
    private const int FirstShownLevel = 5;
    private const float duration = 0.3f;
    private const float BarDelay = 0.2f;
    private const float LightTurnSeconds = 8;

    public Image imageProgress = null!;

    /// <summary>Rides on the end of the bar.</summary>
    public RectNode progressHead = null!;

    public RectNode rectLight = null!;
    public GrayScaleButton buttonActive = null!;
    public Text textCurrentCoin = null!, textCheckPoint1 = null!, textCheckPoint2 = null!, textPrice = null!;

    private int coinGetFromPiggyBank;
    private bool isBannerEnable;

    public override void FetchConfig()
    {
        // While isFinish is false, the config service is not asked and the banner stays off.
        isBannerEnable = FirebaseRemoteConfigMgr.isFinish && Services.Get<IRemoteConfig>().GetBool(RemoteSwitch);
        Log.Info($"PiggyBankOffer remote config: {isBannerEnable}");
        SetActive(isBannerEnable);
    }

    public override void UpdateUI()
    {
        // Narrows what FetchConfig allowed: at level 4 the banner is hidden even with the switch
        // on and enough coins, at level 5 it shows.
        SetActive(isBannerEnable && CanBuy() && GameData.GetCurrentLevelInGame() >= FirstShownLevel);
        // Comes before the early return, so that a hidden banner keeps no endless turn running and
        // a repeated call does not start a second one.
        rectLight.KillTweens();
        rectLight.Turned(0);
        if (!IsActive())
            return;

        // Remembered for the coin animation, which runs after PayOut.
        coinGetFromPiggyBank = GetPiggybankProgress();
        (textCheckPoint1.Value, textCheckPoint2.Value, textCurrentCoin.Value) = ($"{CAN_BUY}", $"{MAX}", $"{coinGetFromPiggyBank}");
        IAPManager.I?.SetPrice(textPrice, ProductKeys.PiggyBank, "");
        SetBuyable(true);
        // MoveBar starts from the current fill, so this makes the bar grow from empty.
        ShowFill(0);
        MoveBar((float)coinGetFromPiggyBank / MAX, Ease.OutQuad);
        rectLight.TurnForever(LightTurnSeconds);
    }

    public override void Exit() => rectLight.KillTweens();

    public void OnPurchaseClicked()
    {
        // A late confirmation of an earlier purchase may have emptied the bank meanwhile.
        if (CanBuy())
            IAPManager.Buy(ProductKeys.PiggyBank, OnBoughtPiggyBank);
        else
            UpdateUI();
    }

    // For a store button. This banner buys through the store client, which works the overlay itself.
    public void OnBuyPiggyBank() { }

    public void OnPurchaseFail() { }

    public void OnBoughtPiggyBank()
    {
        PayOut();
        // The confirmation may come after the banner is destroyed. The payout above must happen
        // even then, but the bar can no longer be animated.
        if (!IsDestroyed)
            PlayEmptying();
        if (StateManager.I.TopPopup is StateTimeUp { IsExited: false } timeUp)
            timeUp.DoAnimIncreaseGem(coinGetFromPiggyBank);
        StateManager.I.FindPopupByName<StateShop>(StateShop.Name)?.UpdateCoinParts();
        StateManager.I.StateHome.UpdateCoinQuanlity();
        StateManager.I.StateHome.UpdatePiggyBankUI();
        RestorePanel.I.InstantHide();
    }

    private void PlayEmptying()
    {
        SetBuyable(false);
        // The banner hides once the bar has run out, after 0.2 seconds of delay and 0.3 of
        // movement.
        MoveBar(0, Ease.InQuad).Then(() => SetActive(false));
        textCurrentCoin.Value = "0";
    }

    private void SetBuyable(bool buyable)
    {
        buttonActive.Node.Require<Button>().Interactable = buyable;
        if (buyable)
            buttonActive.SetNormal();
        else
            buttonActive.SetGrayScale();
    }

    private Tween MoveBar(float fill, Ease ease)
    {
        imageProgress.KillTweens();
        return Tween.Value(imageProgress.Fill, fill, duration, ShowFill).Ease(ease).Delay(BarDelay).OwnedBy(imageProgress);
    }

    private void ShowFill(float fill)
    {
        imageProgress.Fill = fill;
        // The offset counts from the middle of the bar: at a width of 400, a fill of 0 gives -200,
        // 0.5 gives 0 and 1 gives 200.
        progressHead.AnchoredPosition = new Vector2((fill - 0.5f) * imageProgress.Rect.Width, 0);
    }
}
