/*
 * Runs the popup that sells the booster kind held in the static BoosterType, which must be set
 * before the popup opens because entering loads the config and fills the screen from it. Buying
 * with coins and watching a video both end in GrantBooster and then OnCloseClicked. Closing
 * depends on the kind too: Hint and Freeze resume the running level, while the others go back to
 * booster selection.
 */
using ZEdidaruvo.Analytics;

/// <summary>Sells one kind of booster: a pack for coins, or a single one for a rewarded video.</summary>
public sealed class StateShopBooster : SellingPopup
{
    public const string Name = "ShopBooster";

    /// <summary>The kind on sale, set by whoever opens the popup.</summary>
    public static BoosterType BoosterType;

    public ButtonRewardedAd buttonRewardedAd = null!;
    public Text textTitle = null!, textDescription = null!, textQuantity = null!, textQuantityInButton = null!, textCost = null!;
    public Image imageIcon = null!;
    public CoinPart CoinPart = null!;

    /// <summary>
    /// Filled the first time a kind is opened and kept for later openings.
    /// </summary>
    private readonly Dictionary<BoosterType, BoosterConfig> _boosterConfigs = [];

    /// <summary>
    /// Follows BoosterType at the moment of reading, and is null when no config was loaded for that
    /// kind. Callers must check for null.
    /// </summary>
    public BoosterConfig? BoosterConfig => _boosterConfigs.GetValueOrDefault(BoosterType);

    public override void Init()
    {
        base.Init();
        // Shares this popup's counter, so that StateShop.UpdateCoinParts can refresh it after
        // coins are bought in the coin shop.
        UISupportDynamicManager.I.CoinPart = CoinPart;
    }

    public override void OnEnter(bool isAnim)
    {
        // The config has to be loaded first, since UpdateBoosterUI reads it and returns early
        // without one.
        LoadBoosterConfig();
        UpdateBoosterUI();
        InitButtonRewardAd();
        CoinPart.UpdateCoinText();
        base.OnEnter(isAnim);
        ShowOpaque();
    }

    public override void ShowStock() => CoinPart.UpdateCoinText();

    public void OnBuyClicked()
    {
        if (BoosterConfig is not { } config)
            return;
        // With too few coins the coin shop opens instead, before anything is granted or charged.
        // Having exactly the price is enough.
        if (GameData.GetGem() < config.price)
        {
            StateManager.I.LoadPopup(StateShop.Name);
            return;
        }

        TrackingManager.I.TrackEvent(config.trackingEventName);
        GrantBooster(config.quantity);
        GameData.IncreaseGem(-config.price);
        // Closing is handed over as the callback and not called here. With 250 coins and a pack at
        // 100, the player has three more boosters and a balance of 150 by now.
        CoinPart.IncreaseGemAndCallAction(-config.price, OnCloseClicked);
    }

    /// <summary>Closes the popup and returns to whatever opened it.</summary>
    public override void OnCloseClicked()
    {
        // The base method ignores a second close by itself, but without this check the level would
        // be resumed, or the selection popup loaded, once more.
        if (IsExited)
            return;
        base.OnCloseClicked();
        if (BoosterType is BoosterType.Hint or BoosterType.Freeze)
            ReturnToLevel();
        else
            ReturnToSelection();
    }

    public void GrantBooster(int quantity)
    {
        if (BoosterConfig == null)
            return;
        // The first argument is the coins, which stay at 0. ExtraTime falls under the default
        // case, so a new kind would be granted as extra time until it gets a case of its own.
        var goods = BoosterType switch
        {
            BoosterType.Hint => new Goods(0, Hint: quantity),
            BoosterType.Freeze => new Goods(0, Freeze: quantity),
            BoosterType.Magnet => new Goods(0, Magnet: quantity),
            _ => new Goods(0, ExtraTime: quantity),
        };
        goods.GrantBoosters();
    }

    /// <summary>
    /// Names the ad placement after the kind, such as "rv_extratime". The invariant lower case
    /// keeps the name the same in every system language.
    /// </summary>
    public string GetRewardedAdShowLocation() => Enum.IsDefined(BoosterType) ? $"rv_{BoosterType}".ToLowerInvariant() : "";

    /// <summary>
    /// Waits for the fade to end, so that the button does not vanish from a popup still in view.
    /// InitButtonRewardAd turns it on again at the next opening.
    /// </summary>
    protected override void OnFadedOut() => buttonRewardedAd.SetActive(false);

    private static void ReturnToLevel()
    {
        GameManager.I.OnResume();
        ComboBar.ResumeCombo();
        if (BoosterType == BoosterType.Hint)
            StateManager.I.StateGame.OnHintChange();
        else
            StateManager.I.StateGame.OnFreezeChange();
    }

    private static void ReturnToSelection()
    {
        StateManager.I.LoadPopup(StateHome.BoosterSelectPopup);
        StateManager.I.StateBoosterSelection.CheckHistoryAndUpdateUI();
    }

    private void LoadBoosterConfig()
    {
        if (Assets.Load<BoosterConfig>(BoosterConfig.PathOf(BoosterType)) is { } config)
            _boosterConfigs.TryAdd(BoosterType, config);
    }

    private void UpdateBoosterUI()
    {
        if (BoosterConfig is not { } config)
            return;
        textTitle.Value = config.displayName;
        textDescription.Value = config.description;
        textQuantity.Value = $"x{config.quantity}";
        textQuantityInButton.Value = $"{config.quantity} BOOSTERS";
        textCost.Value = $"<sprite=0> {config.price}";
        imageIcon.Sprite = config.icon;
    }

    private void InitButtonRewardAd()
    {
        buttonRewardedAd.SetAction(OnVideoEnded, GetRewardedAdShowLocation(), "1 BOOSTER");
        buttonRewardedAd.SetActive(true);
        buttonRewardedAd.StartCheck();
    }

    private void OnVideoEnded(bool rewarded)
    {
        if (!rewarded)
            return;
        // A video earns a single booster, whatever the pack size in the config.
        GrantBooster(1);
        OnCloseClicked();
    }
}
