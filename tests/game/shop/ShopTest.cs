using PavokiLibs;

namespace Marrowfen.Game.Tests.Shop;

/// <summary>A player with no coins or boosters, whom nothing but the shop and the offers gives any, in the Christmas offer's season.</summary>
public abstract class ShopTest : GameTest
{
    /// <summary>A day of the shipped calendar's Christmas campaign, which ends on the 27th.</summary>
    public const string DuringChristmas = "clock 2026-12-10T12:00:00Z";

    /// <summary>Long enough for any coin flight and closing.</summary>
    protected const float Settle = 2.5f;

    protected ShopTest()
    {
        Play($"""
            {DuringChristmas}
            remote DailyReward ""
            remote GameEvent ""
            pref usedHint 1
            pref usedFreeze 1
            pref HintBoosterAnim 1
            pref FreezeBoosterAnim 1
            store ok
            """);
        foreach (var key in (string[])["hint", "freeze", "magnet", "timeBooster"])
            Prefs.SetInt(key, Prefs.GetInt(key));
    }

    protected static Goods Owned =>
        new(GameData.GetGem(), GameData.GetHint(), GameData.GetFreeze(), GameData.GetMagnet(), GameData.GetTimeBooster());

    protected static StateHome HomeScreen => StateManager.I.StateHome;

    protected static StateShop CoinShop => StateManager.I.FindPopupByName<StateShop>(StateShop.Name)!;

    /// <summary>Goes home and taps one of its buttons.</summary>
    protected void Open(string homeButton)
    {
        Home();
        Tap($"Home/{homeButton}");
        Wait(0.5f);
    }

    protected void Buy(string key)
    {
        Tap($"Buy {key}");
        Wait(Settle);
    }

    /// <summary>Pays, and waits until the overlay has given up. <see cref="ConfirmLate"/> lets the store answer.</summary>
    protected void BuyWithoutAnswer(string key)
    {
        Sandbox.Store.Mode = StoreMode.Late;
        (Sandbox.Store.LateReplies.Delay, Sandbox.Store.LateReplies.IsSilent) = (0, true);
        Tap($"Buy {key}");
        Until("TIME OUT");
        Wait(Settle);
        Sandbox.Store.Mode = StoreMode.Ok;
    }

    protected void ConfirmLate()
    {
        Sandbox.Store.LateReplies.IsSilent = false;
        Wait(Settle);
        Assert.False(StateManager.I.IsShieldOn);
    }

    /// <summary>Pays for products whose confirmation this launch will not see.</summary>
    protected void PayBeforeQuitting(params string[] keys)
    {
        Sandbox.Store.Mode = StoreMode.Late;
        foreach (var key in keys)
            IAPManager.Buy(key, () => Assert.Fail("The confirmation came too soon."));
        Step(3);
    }
}
