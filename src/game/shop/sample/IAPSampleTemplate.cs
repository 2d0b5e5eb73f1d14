/*
 * Builds the store client, the sample and a page with one priced button for each of the two
 * products. A tap goes to the sample's OnBuyProduct, while the client's actions lead to its
 * success methods, so a confirmed purchase logs twice. Both logs pass through the
 * MainThreadDispatcher, which the scene therefore needs.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace PavokiLibs;

/// <summary>The scene of the store sample: a store client, and two products to buy from it.</summary>
public static class IAPSampleTemplate
{
    public static void BuildScene(Node scene)
    {
        // The sample's purchases join the player's history, and must not replace it.
        PurchasedSpendHistory.LoadData();

        var sample = new IAPSample();
        var client = new IAPManager { _debugType = IAPConstant.DebugType.Enable };
        // The client looks up an action by its product's index in the catalogue, so the list must
        // have one entry per product, in the same order.
        client._actions = [.. client._catalog._products.Select(product => ActionOf(product, sample))];

        // Each offer hands its button's label to the sample, which writes the prices there in
        // Start.
        var page = Page("STORE SAMPLE", null, ScrollList(null,
            Offer(sample, Icons.NoAds, "Remove ads", IAPSample.RemoveAdKey, price => sample.RemoveAdPrice = price),
            Offer(sample, Icons.Coin, "100 coins", IAPSample.CoinsKey, price => sample.CoinsPrice = price),
            LightSentence("These purchases grant nothing.\nThe log shows each step.")));
        scene.With(Node.Of<MainThreadDispatcher>(), Node.Of<RestorePanel>(), Node.Of(client),
            Canvas("Sample", SortOrders.States, page).Attach(sample));
    }

    /// <summary>
    /// Matches by part of the id, as the purchase itself does. Other products get a null action,
    /// which Invoke skips.
    /// </summary>
    private static ActionNamable ActionOf(Product product, IAPSample sample) => new()
    {
        actionName = product.productId,
        action = product.productId.Contains(IAPSample.RemoveAdKey, StringComparison.Ordinal) ? sample.OnBuyRemoveAdSuccess
            : product.productId.Contains(IAPSample.CoinsKey, StringComparison.Ordinal) ? sample.OnBuy100CoinSuccess
            : null,
    };

    private static StackLayout Offer(IAPSample sample, Sprite picture, string name, string key, Action<Text> bindPrice) => ListRow(
        Icon(picture, 100),
        Caption(name).Align(Anchor.Left).Grow(),
        ShopPieces.PriceButton(key, () => sample.OnBuyProduct(key)).Size(300, 104).Set(button => bindPrice(button.Label!)));
}
