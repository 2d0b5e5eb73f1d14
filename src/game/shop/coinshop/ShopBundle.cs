using PavokiLibs;

/// <summary>A shop entry of coins and boosters. The remove-ads entries have no texts for either.</summary>
public sealed class ShopBundle : Component
{
    public string Name = "";
    public Text? Coin;
    public Text? Hint;
    public Text? Freeze;
    public Text? Magnet;
    public Text? ExtraTime;

    public void UpdateUI(int coin, int hint, int freeze)
    {
        Coin?.Value = $"{coin}";
        Hint?.Value = $"x{hint}";
        Magnet?.Value = $"x{hint}";
        Freeze?.Value = $"x{freeze}";
        ExtraTime?.Value = $"x{freeze}";
    }

    public void OnPurchaseFail() => RestorePanel.I.Hide(IAPMessage.FAIL_PURCHASE);
}
