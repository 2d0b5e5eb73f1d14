using PavokiLibs;

/// <summary>What the popups of every season share: a countdown, a coin counter, a late close button and the way a pack is given.</summary>
public abstract class SeasonalOffer : SellingPopup
{
    public const string Name = "StateEventOffer";
    public const string AutoShowEventOffer = StateHome.AutoShowEventOffer;

    /// <summary>How long the screen is held after a free pack.</summary>
    protected const float FreePackSeconds = 1.3f;

    /// <summary>How long the popup stays after a purchase that ends it.</summary>
    protected const float LastLookSeconds = 1.25f;

    protected const float SecondSoundDelay = 0.3f;

    private const float CloseFadeSeconds = 0.2f;

    /// <summary>Shared by the seasons, since home does not know which of them the popup is.</summary>
    public static bool ShouldShowWithoutAnim;

    public Element Coin = null!;
    public Template CoinPrefab = CoinFlight.CoinPrefab;
    public Text CoinQuanlity = null!;
    public Text TimeLeft = null!;
    public Button BtnClose = null!;
    public Element[] PanelDecorates = [];

    /// <summary>The undiscounted price, where the season shows one.</summary>
    public Text? discoutText;

    /// <summary>The time stamp that an opening writes.</summary>
    protected virtual string ShownStamp => AutoShowEventOffer;

    /// <summary>The product whose price is the undiscounted one, and the text to show without the store.</summary>
    protected virtual (string Key, string Fallback) FullPrice => (ProductKeys.EventOffer03, "$15.99");

    /// <summary>Opens the popup in the look of the campaign that runs, which takes the place of the scene's first one when they differ.</summary>
    public static void Open()
    {
        var look = Campaign.Look;
        if (StateManager.I.FindPopupByName(Name) is { } popup && popup.GetType() != look.Popup && !StateManager.I.ShowingPopups.Contains(popup))
            StateManager.I.ReplacePopup(Name, look.Build());
        StateManager.I.LoadPopup(Name);
    }

    public sealed override void OnEnter(bool isAnim)
    {
        var animated = !ShouldShowWithoutAnim;
        TimeFromEventHelper.OnEventExecute(ShownStamp);
        var fadeIn = Appear(!animated);
        base.OnEnter(animated);
        ShouldShowWithoutAnim = false;
        ShowDecorations(true);
        ShowStock();
        CopyCountdown();
        Open(fadeIn);
    }

    public override void OnExit(bool isAnim)
    {
        Home.UpdateEventOfferAvailable();
        base.OnExit(isAnim);
        ShowDecorations(false);
    }

    public override void ShowStock() => CoinQuanlity.Value = $"{GameData.GetGem()}";

    public void OnPurchaseClicked()
    {
        RestorePanel.I.Show(IAPMessage.START_BUY);
        if (!NoInternetController.HasInternet())
            RestorePanel.I.Hide(RestorePanel.NoInternet);
    }

    public override void OnPurchaseFail() => RestorePanel.I.Hide(IAPMessage.FAIL_PURCHASE);

    public void UpdateDiscountText() =>
        discoutText?.Value = IAPManager.I?.GetProductByKey(FullPrice.Key)?.Metadata.PriceText ?? FullPrice.Fallback;

    /// <summary>The season's own part of the entry.</summary>
    /// <param name="fadeIn">None when the popup opens without animation.</param>
    protected abstract void Open(Tween? fadeIn);

    protected override void Awake() => ShowDecorations(false);

    protected override void Update()
    {
        if (Canvas.Enabled)
            CopyCountdown();
    }

    protected static void StopSound(Node? sound)
    {
        AudioSystem.RemoveEffect(sound);
        sound?.Destroy();
    }

    protected void HoldBackCloseButton()
    {
        BtnClose.Interactable = false;
        RevealLate(BtnClose, CloseFadeSeconds).OnStart(() => BtnClose.Interactable = true);
    }

    /// <summary>Records a pack as taken and grants it. A popup that has closed meanwhile shows nothing.</summary>
    protected void Take(int pack, Goods goods)
    {
        Campaign.Reach(pack);
        goods.Grant();
        if (IsExited)
        {
            Home.UpdateCoinQuanlity();
            Home.UpdateEventOfferAvailable();
        }
        else if (goods.Coins > 0)
        {
            Run(FlyCoins(goods.Coins));
        }
    }

    /// <summary>Keeps the shield up for a while, unless the popup has closed.</summary>
    protected void HoldScreen(float seconds, Action? then)
    {
        if (IsExited)
            return;
        StateManager.I.EnableShield();
        AfterRealTime(seconds, () =>
        {
            StateManager.I.DisableShield();
            then?.Invoke();
        });
    }

    /// <summary>A paid pack after which the popup closes.</summary>
    protected void TakeAndLeave(int pack, Goods goods)
    {
        RestorePanel.I.InstantHide();
        Take(pack, goods);
        HoldScreen(LastLookSeconds, OnCloseClicked);
    }

    protected void CopyCountdown() => TimeLeft.Value = Home.ButtonEventOffer.GetText();

    private void ShowDecorations(bool show) => Array.ForEach(PanelDecorates, decoration => decoration.SetActive(show));

    private IEnumerator<Wait> FlyCoins(int coins)
    {
        yield return Wait.For(CoinFlight.Play(this, Coin, CoinQuanlity, coins, CoinPrefab));
        CoinQuanlity.Value = $"{GameData.GetGem()}";
    }
}
