/*
 * Checks the product catalogue against the store's shelf, and the dates between which a campaign
 * counts as open.
 */
using PavokiLibs;

namespace Marrowfen.Game.Tests.Shop;

public sealed class CatalogueTests : EngineTest
{
    [Fact]
    public void Every_key_names_one_product_that_the_store_sells_at_its_default_price()
    {
        // Reflection picks up new constants in ProductKeys by itself.
        var keys = typeof(ProductKeys).GetFields().Select(key => (string)key.GetValue(null)!);
        foreach (var key in keys.Concat([IAPSample.RemoveAdKey, IAPSample.CoinsKey]))
        {
            var product = Assert.Single(IAPCatalog.instance.Matching(key));
            Assert.Equal(product.defaultPrice, Sandbox.Store.Shelf[product.storeId.GooglePlayStore].PriceText);
        }
    }

    /// <summary>
    /// The day is 10 June 2026: a campaign starting then is open, one ending then is closed.
    /// 06/1/2026 is refused for its one-digit day although the dates would fit, and a missing start
    /// or a text that is not JSON means closed.
    /// </summary>
    [Theory]
    [InlineData("""{"startDate":"06/10/2026","endDate":"06/11/2026"}""", true)]
    [InlineData("""{"startDate":"06/01/2026","endDate":"06/10/2026"}""", false)]
    [InlineData("""{"startDate":"06/11/2026","endDate":"06/20/2026"}""", false)]
    [InlineData("""{"startDate":"06/1/2026","endDate":"06/20/2026"}""", false)]
    [InlineData("""{"endDate":"06/20/2026"}""", false)]
    [InlineData("06/20/2026,0,2", false)]
    public void A_campaign_runs_from_its_start_date_until_its_end_date_begins(string config, bool isOpenOnTheTenthOfJune) =>
        Assert.Equal(isOpenOnTheTenthOfJune, ZEdidaruvo.Utility.IsEventOfferAvailable(config));
}
