namespace PavokiLibs;

/// <summary>Makes a button show a product's price and buy it. The button's own click handlers run first.</summary>
public sealed class StoreButton : Component
{
    public required string ProductKey;
    public required Action OnComplete;

    /// <summary>Also called when the purchase cannot start.</summary>
    public Action? OnFailed;

    public Text? PriceText;

    /// <summary>For templates: <c>StoreButton.On(GreenButton(""), ProductKeys.RemoveAds, state.OnBought, state.OnFailed)</c>.</summary>
    /// <remarks>The price goes on the button's label, if it has one.</remarks>
    public static StoreButton On(SkinButton button, string productKey, Action onComplete, Action? onFailed = null)
    {
        var price = button.Label == null ? null : IAPPriceText.On(button.Label, productKey);
        var store = new StoreButton { ProductKey = productKey, OnComplete = onComplete, OnFailed = onFailed, PriceText = price };
        button.Named($"Buy {productKey}").Clicked += store.Purchase;
        return button.Node.Add(store);
    }

    internal void Complete() => OnComplete();

    internal void Fail() => OnFailed?.Invoke();

    // The store client fills only the price texts that were there when it started.
    protected override void Start()
    {
        if (PriceText != null)
            IAPManager.I?.SetPrice(PriceText, ProductKey, "");
    }

    private void Purchase()
    {
        if (IAPManager.I?.TryBuyFor(this) != true)
            Fail();
    }
}
