/// <summary>The prices of the player's purchases, oldest first, kept in the preferences.</summary>
public sealed class PurchasedSpendHistory
{
    /// <summary>
    /// Doubles as the preference key, so changing its value leaves the histories already stored
    /// unread.
    /// </summary>
    public const string purchasedSpendHistory = "purchasedSpendHistory";

    public List<Price> Prices = [];

    public static PurchasedSpendHistory Ins { get; private set; } = new();

    public static void LoadData()
    {
        var stored = GameJson.Read<PurchasedSpendHistory>(Prefs.GetString(purchasedSpendHistory))?.Prices ?? [];
        // Drops null entries and those without a currency code, since CurrencyHelper looks each
        // code up in a dictionary, which throws on a null key.
        Ins = new() { Prices = stored.FindAll(price => price?.CurrencyCode != null) };
    }

    public static void SaveData() => Prefs.SetString(purchasedSpendHistory, GameJson.Write(Ins));

    public static void AddData(Price price)
    {
        // LoadData has to run first, or the save below replaces the stored history with this price
        // alone.
        Ins.Prices.Add(price);
        SaveData();
    }
}
