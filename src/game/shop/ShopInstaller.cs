using OfferBanner;
using PavokiLibs;

/// <summary>Adds the store client, the shops and the offers to the game.</summary>
public static class ShopInstaller
{
    public static void AddAssets()
    {
        BoosterConfig.AddAssets();
        Assets.AddTemplate(OfferBannerManager.PiggyBannerPath, PiggyBankTemplate.BuildBanner);
        UIManager.AddTemplate(StatePiggyBankAnimation.Name, PiggyBankTemplate.BuildAnimation);
    }

    public static void AddScenes()
    {
        Scene.Register(nameof(IAPSample), IAPSampleTemplate.BuildScene);
        SeasonalOfferPreview.AddScenes();
    }

    /// <summary>The store, the offers and their home buttons, then each popup in a piece of its own.</summary>
    public static IEnumerable<Action> Install(Stage stage)
    {
        RemoveAdButtonController buttons = null!;
        yield return () =>
        {
            InstallStore(stage);
            stage.Add<SpecialOfferController>();

            buttons = stage.Add<RemoveAdButtonController>();
            var home = stage.Home;
            home.ButtonRemoveAds = buttons.removeHome = stage.HomeSlots.Place(HomeSlot.RemoveAds, SpecialOfferTemplate.BuildHomeButton(home));
            home.ButtonEventOffer = stage.HomeSlots.Place(HomeSlot.EventOffer, SeasonalPieces.HomeButton(home));
        };

        yield return () => stage.AddPopup(StateShop.Name, ShopTemplate.Build(buttons));
        yield return () => stage.AddPopup(StateShopBooster.Name, ShopBoosterTemplate.Build());
        yield return () => stage.AddPopup(StateSpecialOffer.Name, SpecialOfferTemplate.Build(buttons));
        yield return () => stage.AddPopup(StateNoAds.Name, SpecialOfferTemplate.BuildNoAds(buttons));
        yield return () => stage.AddPopup(StatePiggyBank.Name, PiggyBankTemplate.BuildPopup());
        yield return () => stage.AddPopup(SeasonalOffer.Name, SeasonalOfferPreview.BuildPopup() ?? Campaign.Look.Build());
    }

    private static void InstallStore(Stage stage)
    {
        stage.Add<RestorePanel>();
        stage.Add<IAPManager>();
        stage.Add<UnclaimedPurchases>().Granted += ShowBelongings;
        RestartGrants.RegisterAll();
    }

    // An offer that opens by itself at launch is already up when the store delivers that very product from the last launch.
    private static void ShowBelongings()
    {
        StateManager.I.StateHome.ShowProgress();
        foreach (var popup in StateManager.I.ShowingPopups.OfType<SellingPopup>().Where(popup => !popup.IsExited).ToList())
            popup.ShowStock();
    }
}
