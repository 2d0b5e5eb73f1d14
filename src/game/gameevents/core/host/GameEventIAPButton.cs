namespace PVKGameEvent;

/// <summary>Makes the button on its object buy a product, and shows the product's price.</summary>
public sealed class GameEventIAPButton : Component
{
    public Text? PriceText;

    /// <summary>The store's product key.</summary>
    public string Id = "";

    public string DefaultPrice = "";
    public Action? OnPurchaseSucceeded;

    /// <summary>The product keys that a design tool offers for <see cref="Id"/>, and the one chosen there.</summary>
    public List<string> choices = [];

    public int choiceIndex;

    private bool _isPriceFetched;

    public List<string> GetChoices() => choices;

    public void AutoFetchLocalizationPrice()
    {
        if (_isPriceFetched)
            return;
        GameEventIAPManager.UpdateLocalizationPrice(this);
        _isPriceFetched = true;
    }

    public void OnBuyButtonClicked() => GameEventIAPManager.PurchaseIAP(this);

    public void CallBackPurchaseSucceeded() => OnPurchaseSucceeded?.Invoke();

    protected override void OnEnable() => AutoFetchLocalizationPrice();

    protected override void Start()
    {
        if (Node.Get<Button>() is { } button)
            button.Clicked += OnBuyButtonClicked;
        else
            Log.Error($"GameEventIAPButton: Button Component not found!!! (in  {Node.Name} node)");
    }
}
