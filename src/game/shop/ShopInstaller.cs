using PavokiLibs;

/// <summary>Adds the store client, the shops and the offers to the game.</summary>
public static class ShopInstaller
{
    public static void Install(Stage stage)
    {
        // Before the store starts: it may deliver a purchase at once, which is added to the history.
        PurchasedSpendHistory.LoadData();
        stage.Add<RestorePanel>();
        stage.Add<IAPManager>();
        stage.Add<UnclaimedPurchases>();
    }
}
