namespace PavokiLibs;

/// <summary>A text that the store client keeps filled with a product's price, if it is in the scene when the client starts.</summary>
public sealed class IAPPriceText : Component
{
    public required Text TextPrice;

    /// <summary>The product key.</summary>
    public required string Id;

    private string[] _choices = [];

    /// <summary>For templates: makes <paramref name="text"/> show the price of the product with this key.</summary>
    public static Text On(Text text, string key) => text.Attach(new IAPPriceText { TextPrice = text, Id = key });

    public string GetChoice(int i) => _choices.Length == 0 ? "NULL" : _choices[i];

    public string[] GetChoices() => _choices;

    public void SetChoices(string[] choices) => _choices = choices;
}
