/*
 * Checks which analytics events leave the game for purchases, play sessions, claimed chests and
 * ended levels. The tests drive static game state, then read what the sandbox recorded, mostly
 * through Sent, which filters by backend and name prefix and keeps sending order. Remote values
 * must be fetched before the purchases, since the currency rates arrive with them.
 */
namespace Marrowfen.Game.Tests;

public sealed class GameEventLogTests : RemoteValuesTest
{
    [Fact]
    public void Each_spend_threshold_fires_once_on_the_dollar_total_of_all_currencies()
    {
        Fetch(("CurrencyRates", """{"USD": 1, "VND": 25000, "ZWL": 0}"""));

        Buy(1.99f, "USD");
        Buy(9, "usd");
        // Neither purchase adds to the dollar total: "usd" does not match the key "USD", and a
        // rate of 0 cannot convert a price.
        Buy(9, "ZWL");
        Assert.Equal(["Purchase_1_99"], Sent("Purchase_"));

        // 75,000 / 25,000 = 3 dollars, which lifts the total from 1.99 to 4.99 and passes two
        // thresholds at once; the first is not sent again.
        Buy(75_000, "VND");
        Assert.Equal(["Purchase_1_99", "Purchase_2_99", "Purchase_4_99"], Sent("Purchase_"));

        PurchasedSpendHistory.LoadData();
        Assert.Equal(4.99f, CurrencyHelper.CheckAndConvertToUSD(), 0.001f);

        static void Buy(float price, string currency)
        {
            PurchasedSpendHistory.AddData(new Price(price, currency));
            GameEventLog.InAppPurchaseEvent("Pack", "pack", price, currency, price);
        }
    }

    [Fact]
    public void Only_milestone_sessions_and_chests_are_reported()
    {
        Fetch();
        // Six rounds go past the milestones, so a missing event shows that a count was left out,
        // as with the sixth session on Firebase.
        for (var time = 0; time < 6; time++)
        {
            GameData.IncreaseSession();
            GameData.ResetStarChestProgress();
            GameData.OnClaimLevelChest();
        }

        Assert.Equal(["user_play_SS5"], Sent("user_play_", AnalyticsEvent.Firebase));
        Assert.Equal(["user_play_SS5", "user_play_SS6"], Sent("user_play_"));
        Assert.Equal(["ua_claim_star_chest_4", "ua_claim_star_chest_5"], Sent("ua_claim_star", AnalyticsEvent.Firebase));
        Assert.Equal(3, Sent("ua_claim_level", AnalyticsEvent.Firebase).Count);
    }

    [Fact]
    public void Only_a_failed_level_says_why_it_ended()
    {
        Home();
        GameEventLog.TrackEventLevelEnd(false, "time_up");
        GameEventLog.TrackEventLevelEnd(true, "time_up");

        var ends = Sandbox.Analytics.Named("level_end").Select(sent => sent.Parameters);
        Assert.Equal(
            [("False", "time_up"), ("True", null)],
            ends.Select(end => (end["success"], end.GetValueOrDefault("param_placement"))));
    }

    private List<string> Sent(string prefix, string backend = AnalyticsEvent.AppsFlyer) =>
        [.. Sandbox.Analytics.Events.Where(sent => sent.Backend == backend && sent.Name.StartsWith(prefix)).Select(sent => sent.Name)];
}
