/*
 * Watches which popup is on top and enables the buy buttons that belong to it. LateUpdate runs one
 * of four methods when the top popup changes, and each passes its own buttons to
 * SellRemoveAdsWith. The two bundle buttons change only with the special offer and the shop, so
 * elsewhere they stay as they were.
 */
using ZEdidaruvo;

/// <summary>Several screens sell the same two products. Only the buttons of the screen in front are switched on.</summary>
public sealed class RemoveAdButtonController : SingletonMono<RemoveAdButtonController>
{
    public Button removeHome = null!, removeShop = null!, removeShopSpecial = null!, removeSpecialState = null!, removeStateNoAds = null!;
    public Button specialShop = null!, specialSpecialState = null!;

    private GameState? _inFront;

    public void EnterHome() => SellRemoveAdsWith(removeHome);

    public void OnEnterStateNoAds() => SellRemoveAdsWith(removeStateNoAds);

    public void OnOpenSpecialOffer()
    {
        SellRemoveAdsWith(removeSpecialState);
        (specialSpecialState.Enabled, specialShop.Enabled) = (true, false);
    }

    public void OnOpenShop()
    {
        SellRemoveAdsWith(removeShop, removeShopSpecial);
        (specialSpecialState.Enabled, specialShop.Enabled) = (false, true);
    }

    protected override void LateUpdate()
    {
        if (_inFront == StateManager.I.TopPopup)
            return;
        _inFront = StateManager.I.TopPopup;
        // Home is the default, so any popup not named here also leaves only removeHome enabled
        // among the remove-ads buttons.
        Action switchButtons = _inFront switch
        {
            StateShop => OnOpenShop,
            StateSpecialOffer => OnOpenSpecialOffer,
            StateNoAds => OnEnterStateNoAds,
            _ => EnterHome,
        };
        switchButtons();
    }

    private void SellRemoveAdsWith(params Button[] chosen)
    {
        // Sets all five, not just the chosen ones, which switches off those of the previous
        // screen.
        foreach (var button in (Button[])[removeHome, removeShop, removeShopSpecial, removeSpecialState, removeStateNoAds])
            button.Enabled = chosen.Contains(button);
    }
}
