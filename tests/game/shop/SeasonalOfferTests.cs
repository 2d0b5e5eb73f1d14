/*
 * Plays the seasonal offers through the game's own screens, on a clock that ShopTest sets to the
 * Christmas season. A test either goes through the home button, which needs a campaign running on
 * that date, or uses Preview to start the game in the scene of one offer. Purchases then go
 * through Buy, BuyWithoutAnswer or PayBeforeQuitting, depending on when the store confirms.
 * Results are read from Owned for the goods and from Campaign.Progress for the place reached in
 * the campaign.
 */
namespace Marrowfen.Game.Tests.Shop;

public sealed class SeasonalOfferTests : ShopTest
{
    /// <summary>
    /// Set by an initializer, which C# runs before the base constructor, so FirstScene already has
    /// a value while ShopTest's constructor plays its script. Preview replaces it.
    /// </summary>
    private string _scene = GameApp.FirstScene;

    protected override string FirstScene => _scene;

    [Fact]
    public void The_free_pack_follows_the_paid_one_once_and_only_a_new_campaign_offers_them_again()
    {
        GameData.SetCurrentLevel(4);
        Open("EventOffer");
        Assert.False(CanTap("FREE"));
        Buy("Event Offer 02");
        Assert.Equal(Goods.Bundle(1000, 10), Owned);

        // The coin flight lowers the shield a moment before the popup closes.
        Tap("FREE");
        Until(() => !StateManager.I.IsShieldOn);
        // A second tap while the popup is still closing must give nothing more: the paid 1000
        // coins and 10 boosters plus one free pack make 2000 and 20, not 3000 and 30.
        Tap("FREE");
        Wait(Settle);
        Assert.Equal(Goods.Bundle(2000, 20), Owned);
        Assert.True(CanTap("Home/Play"));
        Assert.False(CanTap("EventOffer"));

        // The last day of next year's campaign.
        Relaunch(() =>
        {
            // Noon on the 26th is twelve hours before the campaign ends, so the countdown starts
            // just under 00:12:00:00, and advancing twelve hours takes the button away. The year's
            // distance makes this a new campaign, in which last year's purchases no longer count.
            SetClock(new DateTimeOffset(2027, 12, 26, 12, 0, 0, TimeSpan.Zero));
            Until("CHRISTMAS OFFER");
            Assert.True(TryUntil(() => CanTap("Buy Event Offer 02"), 2));
            Home();
            Expect("00:11:59:");
            AdvanceClock(TimeSpan.FromHours(12));
            Until(() => !CanTap("EventOffer"));
        });
    }

    /// <summary>
    /// The countdown reads days, then hours, up to the midnight that ends the campaign: from noon
    /// on 25 October to 1 November is 6 days 12 hours, shown as 06:11: once the first second has
    /// passed. Minutes and seconds are left out because the clock keeps running. A null title
    /// stands for a day without a campaign.
    /// </summary>
    [Theory]
    [InlineData("2026-06-10", null, null)]
    [InlineData("2026-10-25", "TRICK OR TREAT", "06:11:")]
    [InlineData("2026-11-27", "BLACK FRIDAY", "03:11:")]
    [InlineData("2026-12-10", "CHRISTMAS OFFER", "16:11:")]
    public void Each_season_brings_its_own_offer_for_a_few_weeks_and_none_between(string day, string? title, string? countdown)
    {
        Play($"clock {day}T12:00:00Z");
        GameData.SetCurrentLevel(4);
        Home();
        Assert.Equal(title != null, CanTap("Home/EventOffer"));
        if (title == null)
            return;

        Tap("Home/EventOffer");
        Until(title);
        Assert.StartsWith(countdown!, Assert.IsAssignableFrom<SeasonalOffer>(StateManager.I.TopPopup).TimeLeft.Value, StringComparison.Ordinal);
        // The campaigns open on different packs, so the button of any one of them will do.
        Assert.True(TryUntil(() => CanTap("Buy Event Offer 02") || CanTap("Take 0") || CanTap("Buy Black Friday"), 2));
    }

    [Fact]
    public void A_halloween_campaign_keeps_its_button_while_its_trail_has_packs_left()
    {
        Play("clock 2026-10-25T12:00:00Z");
        GameData.SetCurrentLevel(4);
        Open("EventOffer");
        Until("TRICK OR TREAT");
        Wait(1);
        foreach (var button in (string[])["Take 0", "Buy Halloween Treat"])
        {
            Tap(button);
            Wait(Settle);
        }

        Home();
        // Progress is the zero-based place of the last pack taken. After Take 0 and the Treat it
        // is 1, with five of the seven packs still to come.
        Assert.Equal(1, Campaign.Progress());
        Assert.True(CanTap("Home/EventOffer"));
    }

    /// <summary>
    /// From December 2026 to an end date in 2029 is more than two years, so the day count needs
    /// three digits. The text must fit its own box uncut, and the box around it must fit the
    /// button.
    /// </summary>
    [Fact]
    public void A_campaign_that_runs_for_years_counts_its_days_within_the_home_button()
    {
        Play("""remote EventOffer {"startDate":"01/01/2025","endDate":"03/01/2029"}""");
        GameData.SetCurrentLevel(4);
        Home();
        var timer = HomeScreen.ButtonEventOffer._textTimer!;
        Assert.Matches("^[0-9]{3,}:[0-9]{2}:[0-9]{2}:[0-9]{2}$", timer.Value);
        Assert.False(timer.IsCut);
        Assert.InRange(timer.ContentSize.X, 0, timer.Rect.Width);
        Assert.InRange(timer.Node.Parent!.Rect.Width, 0, HomeScreen.ButtonEventOffer.Node.Rect.Width);
    }

    [Fact]
    public void A_pack_confirmed_after_the_popup_closed_is_given_and_unlocks_the_next()
    {
        GameData.SetCurrentLevel(4);
        Open("EventOffer");
        BuyWithoutAnswer("Event Offer 02");
        Home();
        ConfirmLate();
        Expect("1000");

        Open("EventOffer");
        Tap("FREE");
        // No wait comes before this check: the goods have to be booked with the tap, not when the
        // coin flight lands.
        Assert.Equal(Goods.Bundle(2000, 20), Owned);
    }

    [Fact]
    public void The_halloween_trail_is_taken_in_order_to_its_end()
    {
        Preview("HalloweenOffer");
        foreach (var button in (string[])["Take 0", "Buy Halloween Treat", "Take 2", "Take 3", "Buy Halloween Feast", "Take 5", "Take 6"])
        {
            Tap(button);
            Wait(Settle);
        }

        // The Treat brings 400 of these coins and the Feast 1000, so the five free packs add 270
        // between them.
        Assert.Equal(new Goods(1670, Hint: 13, Freeze: 12, Magnet: 11, ExtraTime: 11), Owned);
        Assert.True(CanTap("Home/Play"));
    }

    [Theory]
    [InlineData("BlackFridayOffer", "Black Friday", 1)]
    [InlineData("OldThanksgivingOffer", "Holiday Offer", 3)]
    public void A_single_pack_survives_a_cancelled_try_and_ends_its_campaign(string scene, string key, int progress)
    {
        Preview(scene);
        Play("store cancel");
        Buy(key);
        // A cancelled payment gives nothing and must leave the buy button usable for the second
        // try.
        Assert.Equal(default, Owned);

        Play("store ok");
        Buy(key);
        Assert.Equal((Goods.Bundle(2500, 20), progress), (Owned, Campaign.Progress()));
        Assert.True(CanTap("Home/Play"));
    }

    [Fact]
    public void The_second_old_christmas_pack_unlocks_after_the_first_and_brings_the_christmas_objects()
    {
        Preview("OldChristmasOffer");
        Assert.False(CanTap("Buy Christmas Santa"));
        Buy("Christmas Basic");
        // The first purchase closes the popup, so it has to be opened again for the second pack.
        // The totals add up as 800 + 2500 coins.
        Open("EventOffer");
        Buy("Christmas Santa");

        Assert.Equal(Goods.Bundle(3300, 28), Owned);
        Assert.True(SpecialEventPackManager.IsAttendingEvent("Christmas_2021"));
    }

    [Theory]
    [InlineData("Halloween Treat", 400, 1)]
    [InlineData("Halloween Feast", 1000, 4)]
    [InlineData("Black Friday", 2500, 1)]
    [InlineData("Holiday Offer", 2500, 3)]
    [InlineData("Christmas Basic", 800, 2)]
    [InlineData("Christmas Santa", 2500, 3)]
    public void A_pack_paid_before_quitting_is_given_and_ticked_off_at_the_next_launch(string key, int coins, int progress)
    {
        Home();
        // Nothing may be confirmed in this launch, or the callback fails the test. The goods can
        // therefore only come from what the next launch recovers, without the offer's popup having
        // been opened.
        PayBeforeQuitting(key);
        Relaunch(() =>
        {
            Home();
            Wait(Settle);
            Assert.Equal((coins, progress), (Owned.Coins, Campaign.Progress()));
            // Of these packs only the Santa one unlocks the Christmas objects.
            Assert.Equal(key == "Christmas Santa", SpecialEventPackManager.IsUnlockedSpecialEventPack("Christmas_2021"));
        });
    }

    [Fact]
    public void A_store_buttons_pack_confirmed_after_its_popup_closed_is_given()
    {
        Preview("BlackFridayOffer");
        BuyWithoutAnswer("Black Friday");
        Home();
        ConfirmLate();
        Assert.Equal(Goods.Bundle(2500, 20), Owned);
        Assert.False(CanTap("EventOffer"));
    }

    /// <summary>
    /// Starts the game directly in an offer's scene, whatever the calendar says. The scene has to
    /// be set before Play, and the wait allows for a StateManager that does not exist yet while the
    /// scene loads.
    /// </summary>
    private void Preview(string scene)
    {
        _scene = scene;
        Play("pref Sandbox_Consent 1");
        Until(() => Scene.Find<StateManager>()?.TopPopup is SeasonalOffer);
        Wait(1);
    }
}
