/// <summary>What the coin shop's products hold.</summary>
public static class ShopGoods
{
    /// <summary>
    /// Granted by StateShop.OnFree.
    /// </summary>
    public static readonly Goods FreeCoins = new(10);

    /// <summary>What the special offer adds to the removal of ads.</summary>
    public static readonly Goods RemoveAdsBonus = new(200);

    /// <summary>
    /// The card texts, the heap pictures and the grants after a purchase all read this table, so an
    /// amount is changed here alone. A missing key throws, either while the shop is built or when
    /// the purchase is granted. The removal of ads has no entry because its handlers pass their
    /// goods themselves.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Goods> ByKey = new Dictionary<string, Goods>
    {
        [ProductKeys.Beginner] = Goods.Bundle(200, 5),
        [ProductKeys.Master] = Goods.Bundle(500, 5),
        [ProductKeys.Super] = Goods.Bundle(1000, 10),
        [ProductKeys.Mega] = Goods.Bundle(2000, 20),
        [ProductKeys.Giant] = Goods.Bundle(4000, 40),
        [ProductKeys.Legend] = Goods.Bundle(8000, 80),
        [ProductKeys.Pack1] = new(150),
        [ProductKeys.Pack2] = new(500),
        [ProductKeys.Pack3] = new(1000),
        [ProductKeys.Pack4] = new(2000),
        [ProductKeys.Pack5] = new(4000),
        [ProductKeys.Pack6] = new(8000),
    };

    public static Goods Beginner => ByKey[ProductKeys.Beginner];
}
