/// <summary>How one kind of booster is sold.</summary>
public sealed class BoosterConfig
{
    public BoosterType boosterType;
    public string displayName = "";
    public string description = "";

    /// <summary>In coins, for one pack of <see cref="quantity"/>.</summary>
    public int price;
    public int quantity;

    public bool hasRewardedAd = true;
    public Sprite? icon;

    /// <summary>Sent when a pack is bought with coins.</summary>
    public string trackingEventName = "";

    /// <summary>
    /// Gives the asset path under which a kind's config is both registered and loaded, so the two
    /// cannot drift apart: Hint becomes "ShopBooster/HintBoosterConfig". A value outside the enum
    /// gives an empty path.
    /// </summary>
    public static string PathOf(BoosterType kind) => Enum.IsDefined(kind) ? $"ShopBooster/{kind}BoosterConfig" : "";

    /// <summary>
    /// A new kind needs an entry here, or StateShopBooster finds no config to load for it and its
    /// buying and granting do nothing.
    /// </summary>
    public static void AddAssets()
    {
        Add(BoosterType.Hint, "HINT", "Finds three matching objects for you.", 100, Icons.Hint, "buy_hint");
        Add(BoosterType.Freeze, "FREEZE", "Stops the clock for a while.", 100, Icons.Freeze, "buy_freeze");
        Add(BoosterType.Magnet, "MAGNET", "Clears some of the pile\nas the level starts.", 150, Icons.Magnet, "buy_magnet");
        Add(BoosterType.ExtraTime, "EXTRA TIME", "Starts the level with\nmore time on the clock.", 150, Icons.ExtraTime, "buy_extratime");
    }

    /// <summary>
    /// Registers a factory, so the config is built when the factory runs and not here. The pack
    /// size is fixed at 3 for all kinds: 100 coins buy three hints.
    /// </summary>
    private static void Add(BoosterType kind, string name, string description, int price, Sprite icon, string eventName) =>
        Assets.Add(PathOf(kind), () => new BoosterConfig
        {
            boosterType = kind,
            displayName = name,
            description = description,
            price = price,
            quantity = 3,
            icon = icon,
            trackingEventName = eventName,
        });
}
