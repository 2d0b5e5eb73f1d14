using PavokiLibs;

/// <summary>A shop entry of coins alone.</summary>
public sealed class ShopPack : Component
{
    public Text Coin = null!;

    public void UpdateUI(int coin) => Coin.Value = $"{coin}";

    public void OnPurchaseFail() => RestorePanel.I.Hide(IAPMessage.FAIL_PURCHASE);
}
