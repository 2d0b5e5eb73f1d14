/*
 * Builds the sample store's catalogue, a dictionary from product id to title, description and
 * price. Each entry goes through Dollars, which makes the displayed price and the numeric one from
 * the same decimal, so the two cannot drift apart.
 */
using System.Globalization;

namespace Marrowfen.Sandbox;

/// <summary>The products as they would be entered in a real store's console.</summary>
internal static class SampleShelf
{
    /// <summary>
    /// Each call builds a new dictionary, so changes to one result do not show in the next. The
    /// entries are set through the indexer: an id entered twice does not throw, but the later
    /// product silently replaces the earlier. Ids are matched exactly, including case, and a title
    /// need not resemble its id, as "marrowfen.event_offer_02" is the "Christmas Offer". The
    /// descriptions are plain text, so changing an amount there changes only what is displayed.
    /// </summary>
    public static Dictionary<string, ProductDetails> Stock() => new()
    {
        ["marrowfen.beginner_bundle"] = Dollars(1.99m, "Beginner Bundle", "200 coins and 5 of each booster"),
        ["marrowfen.master_bundle"] = Dollars(4.99m, "Master Bundle", "500 coins and 5 of each booster"),
        ["marrowfen.super_bundle"] = Dollars(9.99m, "Super Bundle", "1000 coins and 10 of each booster"),
        ["marrowfen.mega_bundle"] = Dollars(19.99m, "Mega Bundle", "2000 coins and 20 of each booster"),
        ["marrowfen.giant_bundle"] = Dollars(39.99m, "Giant Bundle", "4000 coins and 40 of each booster"),
        ["marrowfen.legend_bundle"] = Dollars(69.99m, "Legend Bundle", "8000 coins and 80 of each booster"),
        ["marrowfen.coin_pack_1"] = Dollars(0.99m, "Coin Pack 1", "150 coins"),
        ["marrowfen.coin_pack_2"] = Dollars(2.99m, "Coin Pack 2", "500 coins"),
        ["marrowfen.coin_pack_3"] = Dollars(5.99m, "Coin Pack 3", "1000 coins"),
        ["marrowfen.coin_pack_4"] = Dollars(10.99m, "Coin Pack 4", "2000 coins"),
        ["marrowfen.coin_pack_5"] = Dollars(19.99m, "Coin Pack 5", "4000 coins"),
        ["marrowfen.coin_pack_6"] = Dollars(34.99m, "Coin Pack 6", "8000 coins"),
        ["marrowfen.removeads"] = Dollars(4.99m, "Remove Ads", "No more banners or ad breaks"),
        ["marrowfen.piggy_bank"] = Dollars(1.99m, "Piggy Bank", "All the coins in your piggy bank"),
        ["marrowfen.weekly_offer"] = Dollars(3.99m, "Weekly Offer", "This week's pack of rewards"),
        ["marrowfen.mission_pass"] = Dollars(6.99m, "Mission Pass", "This season's premium rewards"),
        ["marrowfen.event_offer_02"] = Dollars(7.99m, "Christmas Offer", "1000 coins and 10 of each booster"),
        ["marrowfen.halloween_treat"] = Dollars(2.99m, "Halloween Treat", "A pack of coins and boosters"),
        ["marrowfen.halloween_feast"] = Dollars(6.99m, "Halloween Feast", "A large pack of coins and boosters"),
        ["marrowfen.black_friday_offer"] = Dollars(4.99m, "Black Friday Offer", "2500 coins and 20 of each booster"),
        ["marrowfen.holiday_offer"] = Dollars(4.99m, "Holiday Offer", "2500 coins and 20 of each booster"),
        ["marrowfen.christmas_basic"] = Dollars(3.99m, "Christmas Basic", "800 coins and 8 of each booster"),
        ["marrowfen.christmas_santa"] = Dollars(9.99m, "Christmas Santa", "Coins, boosters and the Christmas objects"),
        ["marrowfen.special_1_promo"] = Dollars(3.99m, "Special 1 Promo", "The beginner bundle at its full price"),
        ["marrowfen.event_offer_03"] = Dollars(15.99m, "Event Offer 03", "A seasonal offer at its full price"),
        ["marrowfen.sample_remove_ad"] = Dollars(1.99m, "Sample: Remove Ads", "A product of the store sample"),
        ["marrowfen.sample_100_coin"] = Dollars(0.99m, "Sample: 100 Coins", "A product of the store sample"),
    };

    /// <summary>
    /// A decimal keeps the digits it was written with: 1.99m becomes "$1.99", and 5.00m would
    /// become "$5.00", but 5m only "$5", so write both decimals. The invariant culture keeps the
    /// point on machines whose own culture would print "1,99".
    /// </summary>
    private static ProductDetails Dollars(decimal price, string title, string description) =>
        new(title, description, "$" + price.ToString(CultureInfo.InvariantCulture), price, "USD");
}
