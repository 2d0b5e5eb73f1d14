/*
 * Tests when purchased coins reach the cloud save. LinkAccount signs in first and waits until
 * CloudSave is no longer null; then a purchase is made, the screen closed, and the uploaded coin
 * count compared.
 */
using SocialServices;
using SocialServices.Screens;

namespace Marrowfen.Game.Tests.Shop;

public sealed class CloudPushTests : ShopTest
{
    private static Dictionary<string, object?>? CloudSave => SocialAccountData.User.Map(SocialAccountData.GameDataField);

    [Fact]
    public void The_shop_uploads_as_it_closes_or_at_once_when_the_confirmation_finds_it_closed()
    {
        LinkAccount();
        Open("SHOP");
        Buy("Pack 1");
        // Still 0 although 150 coins are owned: the upload waits for the shop to close.
        AssertCloudCoins(0);
        Home();
        AssertCloudCoins(150);

        Open("SHOP");
        BuyWithoutAnswer("Pack 2");
        Home();
        ConfirmLate();
        AssertCloudCoins(650);
    }

    [Theory]
    [InlineData("SpecialOffer", "Beginner", 200)]
    [InlineData("PiggyBank", "Piggy Bank", 400)]
    [InlineData("EventOffer", "Event Offer 02", 0)]
    public void Every_offer_but_the_seasonal_one_uploads_its_purchase(string screen, string key, int coins)
    {
        GameData.SetCurrentLevel(4);
        PiggyBankController.SetPiggyBankProgress(400);
        LinkAccount();
        Open(screen);
        Buy(key);
        Home();
        // Shows that the event offer did grant coins, so the 0 expected in the cloud means no
        // upload, not a failed purchase.
        Assert.True(Owned.Coins > 0);
        AssertCloudCoins(coins);
    }

    private void LinkAccount()
    {
        Open("Settings");
        Tap("Sign in");
        Tap("Ada Fenwick");
        Until(() => CloudSave is not null);
    }

    private void AssertCloudCoins(int coins)
    {
        Wait(Settle);
        Assert.Equal(coins, CloudSave.Integer("coin"));
    }
}
