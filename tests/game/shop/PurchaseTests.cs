/*
 * Tests purchases from the tap on a product to the goods it gives, in one launch and across
 * several. The sandbox store can answer, refuse, stay silent or confirm late, and the tests
 * compare Owned with exactly what was paid for. Two rules run through them: a confirmed purchase
 * is granted once, even if the shop has closed or the game was quit, and an unconfirmed one grants
 * nothing.
 */
using PavokiLibs;
using ZEdidaruvo.Ads;

namespace Marrowfen.Game.Tests.Shop;

public sealed class PurchaseTests : ShopTest
{
    private static readonly (string Key, int Coins, int Boosters)[] Products =
    [
        ("Beginner", 200, 5), ("Master", 500, 5), ("Super", 1000, 10), ("Mega", 2000, 20), ("Giant", 4000, 40), ("Legend", 8000, 80),
        ("Pack 1", 150, 0), ("Pack 2", 500, 0), ("Pack 3", 1000, 0), ("Pack 4", 2000, 0), ("Pack 5", 4000, 0), ("Pack 6", 8000, 0),
    ];

    [Fact]
    public void Every_product_of_the_shop_gives_what_its_card_shows()
    {
        Open("SHOP");
        Tap("MORE OFFERS");
        var (coins, boosters) = (0, 0);
        foreach (var product in Products)
        {
            var card = CoinShop.Node.Find(product.Key)!;
            Assert.Contains(card.GetInChildren<Text>(), text => text.Value == $"{product.Coins}");
            CoinShop.Scroll.CenterOn(card);
            Buy(product.Key);
            // The totals grow inside the arguments, so each purchase is checked against the sum so
            // far: 200 coins, then 700, then 1700.
            Assert.Equal(Goods.Bundle(coins += product.Coins, boosters += product.Boosters), Owned);
            Assert.Equal($"{coins}", CoinShop.CoinValue.Value);
        }

        Assert.Equal(Products.Length, PurchasedSpendHistory.Ins.Prices.Count);
        Assert.Equal(1, Prefs.GetInt("DidTrackSpendMoreThan6_99"));
    }

    [Fact]
    public void The_first_purchase_already_counts_towards_the_spend_events()
    {
        Open("SHOP");
        Buy("Master");
        // Master costs 4.99, so the first mark is passed by reaching exactly that sum, already
        // with the first purchase.
        Assert.Equal((1, 0), (Prefs.GetInt("DidTrackSpendMoreThan4_99"), Prefs.GetInt("DidTrackSpendMoreThan6_99")));
    }

    [Fact]
    public void A_late_confirmation_gives_its_own_product_whatever_was_asked_for_since()
    {
        Open("SHOP");
        BuyWithoutAnswer("Master");
        Play("store cancel");
        Buy("Pack 2");
        Play("store silent");
        Tap("Buy Pack 3");
        ConfirmLate();
        // These are Master's goods alone: Pack 2 was cancelled and Pack 3 is unanswered. A
        // confirmation credited to the latest request would have given 1000 coins.
        Assert.Equal(Goods.Bundle(500, 5), Owned);
    }

    [Theory]
    [InlineData("ok", null)]
    [InlineData("cancel", "PURCHASE FAILED")]
    [InlineData("fail", "PURCHASE FAILED")]
    [InlineData("silent", "TIME OUT")]
    public void A_purchase_on_its_way_stays_covered_whatever_an_earlier_one_does_and_uncovers_as_it_ends(string answer, string? text)
    {
        Open("SHOP");
        BuyWithoutAnswer("Master");
        Play($"store {answer}");
        // Holds back the answer for Pack 3 while Master's is let through. Master's goods must
        // arrive, but the cover has to stay, since Pack 3 is still open.
        Sandbox.Store.Replies.IsSilent = true;
        Tap("Buy Pack 3");
        Sandbox.Store.LateReplies.IsSilent = false;
        Wait(Settle);
        Assert.Equal(Goods.Bundle(500, 5), Owned);
        Expect("LOADING");
        Assert.False(CanTap("Buy Pack 2"));

        // In the row that succeeds, 1500 is Master's 500 and Pack 3's 1000.
        Sandbox.Store.Replies.IsSilent = false;
        if (text is null)
            Until(() => Owned.Coins == 1500);
        else
            Until(text);
        Wait(Settle);
        ExpectNo("LOADING");
        Assert.True(CanTap("Buy Pack 2"));
    }

    [Fact]
    public void A_confirmation_after_the_shop_has_closed_grants_without_holding_the_screen()
    {
        Open("SHOP");
        BuyWithoutAnswer("Master");
        Home();
        Sandbox.Store.LateReplies.IsSilent = false;
        Until(() => GameData.GetGem() > 0);

        Assert.False(StateManager.I.IsShieldOn);
        Expect("500");
        Relaunch(() =>
        {
            Home();
            Assert.Equal(Goods.Bundle(500, 5), Owned);
        });
    }

    [Fact]
    public void What_was_paid_before_quitting_is_given_once_at_the_next_launch()
    {
        PiggyBankController.SetPiggyBankProgress(350);
        Home();
        PayBeforeQuitting([.. Products.Select(product => product.Key), "RemoveAds", "Piggy Bank", "Event Offer 02"]);
        Relaunch(() =>
        {
            Home();
            Wait(10);
            AssertEverythingIsOwned();
            Expect($"{GameData.GetGem()}");
            Relaunch(() =>
            {
                Home();
                // The same totals after a second launch show that nothing is delivered twice.
                AssertEverythingIsOwned();
            });
        });
    }

    [Theory]
    [InlineData("PiggyBank", "Piggy Bank")]
    [InlineData("EventOffer", "Event Offer 02")]
    [InlineData("SpecialOffer", "Beginner")]
    [InlineData("SHOP", "Beginner")]
    public void An_open_screen_stops_selling_what_the_store_delivers_from_the_last_launch(string screen, string key)
    {
        GameData.SetCurrentLevel(4);
        PiggyBankController.SetPiggyBankProgress(400);
        Home();
        PayBeforeQuitting(key);
        Relaunch(() =>
        {
            // Silence lets the screen open with the product still on sale. The delivery then
            // arrives behind it, and the button must go without the screen being opened again.
            Sandbox.Store.Replies.IsSilent = true;
            Open(screen);
            Assert.True(CanTap($"Buy {key}"));

            Sandbox.Store.Replies.IsSilent = false;
            Until(() => Owned.Coins > 0);
            Wait(Settle);
            Assert.False(CanTap($"Buy {key}"));
        });
    }

    [Fact]
    public void Quitting_between_a_confirmation_and_its_grant_loses_nothing()
    {
        Open("SHOP");
        Play("store silent");
        Tap("Buy Master");
        IAPManager.I!.ProcessPurchase(IAPManager.I.GetProductByKey("Master")!);
        // Called directly, the confirmation has had no frame to be granted in. It must be stored
        // by now, as the relaunch follows at once.
        Assert.Equal(default, Owned);
        Relaunch(() =>
        {
            Home();
            Assert.Equal(Goods.Bundle(500, 5), Owned);
        });
    }

    [Fact]
    public void A_purchase_waits_across_launches_until_its_feature_can_grant_it()
    {
        Home();
        // False means that the feature cannot grant yet, so the purchase stays unclaimed.
        UnclaimedPurchases.Register(ProductKeys.WeeklyOffer, () => false);
        IAPManager.I!.BuyProduct(ProductKeys.WeeklyOffer);
        Wait(Settle);
        Relaunch(() =>
        {
            var grants = 0;
            Until(() => IAPManager.I != null);
            // The earlier registration went with the statics, so the new launch registers again,
            // and the kept purchase then reaches this grant.
            UnclaimedPurchases.Register(ProductKeys.WeeklyOffer, () => { grants++; });
            Wait(Settle);
            Assert.Equal(1, grants);
        });
    }

    [Theory]
    [InlineData("store cancel", "PURCHASE FAILED")]
    [InlineData("store fail", "PURCHASE FAILED")]
    [InlineData("net off", "NO INTERNET")]
    [InlineData("store silent", "TIME OUT")]
    public void A_purchase_that_does_not_go_through_says_why_and_gives_nothing(string mishap, string text)
    {
        Open("SHOP");
        Play(mishap);
        Tap("Buy Master");
        Until(text);
        Wait(Settle);

        ExpectNo(text);
        Assert.Equal(default, Owned);
        Assert.True(CanTap("Buy Master"));
    }

    [Theory]
    [InlineData("LOADING", true)]
    [InlineData("LOADING...", true)]
    [InlineData("NO INTERNET", false)]
    public void The_overlay_turns_its_spinner_for_every_wait_and_stands_still_with_a_picture_for_a_notice(string text, bool turns)
    {
        Home();
        RestorePanel.I.Show(text);
        Assert.Equal((turns, !turns), (RestorePanel.I.imgLoading.Node.Active, RestorePanel.I.imgNotice.Node.Active));
        RestorePanel.I.InstantHide();
    }

    [Fact]
    public void Without_a_store_the_default_prices_show_and_nothing_is_left_waiting()
    {
        Play("net off");
        Open("SHOP");
        Expect("$4.99");
        Buy("Master");

        Assert.Empty(Sandbox.Store.Asked);
        // A callback left here would mean a purchase still waiting although the store was not
        // asked.
        Assert.Null(IAPManager.UICallback);
        Assert.True(CanTap("Buy Master"));
    }

    [Fact]
    public void A_slow_store_replaces_the_default_prices_with_its_own()
    {
        // The price is changed before the shop opens, but silence keeps it back, so the default
        // shows first and is replaced while the shop stays open.
        Sandbox.Store.Shelf["marrowfen.master_bundle"] = new("Master", "", "5,49 €", 5.49m, "EUR");
        Sandbox.Store.Replies.IsSilent = true;
        Open("SHOP");
        Until("$4.99");
        Sandbox.Store.Replies.IsSilent = false;
        Until("5,49 €");
    }

    private static void AssertEverythingIsOwned()
    {
        // The table sums to 31350 coins and 160 boosters. The bank adds its 350, and the remaining
        // 1000 coins and 10 boosters come from the other products outside the table, which makes
        // 32700 and 170.
        Assert.Equal(Goods.Bundle(Products.Sum(it => it.Coins) + 350 + 1000, Products.Sum(it => it.Boosters) + 10), Owned);
        Assert.True(AdsManager.I.IsAdsRemoved());
        Assert.Equal((1, 0, 0), (Prefs.GetInt("Special"), PiggyBankController.GetPiggybankProgress(), Campaign.Progress()));
    }
}
