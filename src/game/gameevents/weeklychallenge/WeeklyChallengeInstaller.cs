/*
 * Registers what the weekly challenge is built from, then builds it into a stage. AddAssets files
 * factories for settings, dependencies and templates under the two folder paths, the themed ones
 * once per theme. Install then creates the event, gives it its shield, delegates and store check,
 * and hangs its counter and offer buttons on home, the level and the shop. AddAssets has to come
 * first, because Install reads Settings from a path that it registers.
 */
using PavokiLibs;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Adds the weekly challenge to home, the level and the shop.</summary>
public static class WeeklyChallengeInstaller
{
    private const string PrefabFolder = "WeeklyChallenge/Prefabs";
    private const string ConfigFolder = "WeeklyChallenge/Configs";

    public static ConfigData Settings => Assets.Load<ConfigData>($"{ConfigFolder}/{nameof(ConfigData)}")!;

    public static void AddAssets()
    {
        AddConfig(nameof(ConfigData), () => ShippedText.Load<ConfigData>("weekly-challenge.json"));
        // InEveryTheme turns each name into one plain item and one per theme, so two themes would
        // give three items a sound. AudioEvent asks for either form, depending on
        // isThemeDependent.
        AddConfig(nameof(GameEventAssetData), () => new GameEventAssetData(Enum.GetNames<AudioID>().SelectMany(InEveryTheme)));
        AddDependency<GameEventDependency>();
        AddDependency<PopupManagerDependency>();
        AddDependency<CheckPointManagerDependency>();

        AddTemplate(GameEvent.PopupName, RectNode.Of<WeeklyChallengeGameEventPopup>);
        AddTemplate(TemplateNames.HomeReward, WeeklyHomeTemplates.RewardPanel);
        AddTemplate(TemplateNames.AppearEffect, () => WeeklyPieces.Burst(Effects.SparkleBurst));
        AddTemplate(TemplateNames.GameplayObjectEffect, () => WeeklyPieces.Burst(Effects.SparkleBurst with { Speed = (150, 450) }));
        // A theme's place in WeeklyTheme.All is its identity: configurations count from 1, so
        // their theme 1 is index 0 here. Reordering the list would change the look that a
        // configured number selects.
        foreach (var (index, theme) in WeeklyTheme.All.Index())
            AddTheme(index, theme);
    }

    /// <summary>After the board and the shop, on whose screens it puts its pieces.</summary>
    public static void Install(Stage stage)
    {
        var weekly = stage.AddEvent(HomeSlot.WeeklyBar, WeeklyHomeTemplates.Event());
        GameEventPlayerPrefsManager.SetShape(GameEventConstant.WEEKLY_CHALLENGE, WeeklyStoreShape.IsWhole);
        (weekly.PrefabFolderPath, weekly.ConfigFilesFolderPath) = (PrefabFolder, ConfigFolder);
        // Starts hidden; the event shows it while a home reward animates and hides it again in
        // EndHomeRewards.
        weekly.claimShield = stage.AddCanvas("WeeklyShield", SortOrders.States + 2, RectNode.Of<NonDrawingGraphic>().Stretch()).Hidden();
        // Each gets the event in its initialiser, before it is attached, because TrackingEvent
        // subscribes to it in OnEnable.
        weekly.Attach(new WeeklyChallengeGameEventActionDelegate { gameEvent = weekly }).Attach(new TrackingEvent { gameEvent = weekly });
        stage.Root.AddChild(Node.Of(new ActionDelegate { implementation = weekly.Node }));

        // AudioEvent requires an IAudioUser on its own node, so the counter has to be one.
        var counter = RectNode.Of<WeeklyChallengeGameplayIcon>().Attach(new AudioEvent(AudioID.GamePlayIconHit));
        var homeOffer = OfferPlace(OfferButtonType.InHome).Size(196, 204);
        // The initialiser runs before the manager's node joins the stage, so the counter and the
        // home offer are already placed by then. Single throws unless the stage holds exactly one
        // GameManager.
        stage.Root.AddChild(Node.Of(new GESManager
        {
            WeeklyChallengeGameEvent = weekly,
            WeeklyChallengeGameplayIcon = stage.Root.GetInChildren<GameManager>().Single().targetWC.AddChild(counter),
            WeeklyChallengeOfferButtonGeneral = stage.HomeSlots.Place(HomeSlot.WeeklyOffer, homeOffer),
            ConfigData = Settings,
        }));

        var shop = stage.Root.GetInChildren<StateShop>().Single();
        shop.WeeklyChallengeOfferButtonGeneral = shop.WeeklyOfferSlot.Node.AddChild(OfferPlace(OfferButtonType.InShop).Height(230));
        UnclaimedPurchases.Register(ProductKeys.WeeklyOffer, () => TryGrantOffer(weekly));

        // Its configuration is read as the main scene wakes.
        GameJson.PrepareAhead(typeof(WeeklyChallengeEventConfig));
    }

    private static WeeklyChallengeOfferButtonGeneral OfferPlace(OfferButtonType type) =>
        RectNode.Of(new WeeklyChallengeOfferButtonGeneral(type)).Named("WeeklyOffer");

    // The pack's booster runs on the network's time.
    private static bool TryGrantOffer(WeeklyChallengeGameEvent weekly)
    {
        // Before set-up nothing is granted and the answer is false, which tells the caller that
        // the pack was not handed out.
        if (weekly.IsSetUp)
            weekly.OnGetRewards(DynamicReward.RewardBatch.Amounts(WeeklyOfferTemplates.Pack()));
        return weekly.IsSetUp;
    }

    private static void AddTheme(int index, WeeklyTheme theme)
    {
        AddConfig(TemplateNames.Themed(index, nameof(ThemeData)), () => new ThemeData(theme.Picture));
        Add(TemplateNames.MainButton, WeeklyHomeTemplates.MainButton);
        Add(TemplateNames.ThemeObject, WeeklyLevelTemplates.Collectible);
        Add(TemplateNames.GameplayIcon, WeeklyLevelTemplates.Counter);
        Add(TemplateNames.CollectResultIcon, WeeklyLevelTemplates.Result);
        Add(TemplateNames.Popup(PopupID.Notification), WeeklyPopupTemplates.Notification);
        Add(TemplateNames.Popup(PopupID.Main), WeeklyPopupTemplates.Main);
        // The cell ignores the theme but is still registered under each theme's name, so that it
        // is found by the same naming as the rest.
        Add(TemplateNames.CheckPoint, _ => WeeklyPopupTemplates.LadderCell());
        Add(TemplateNames.Popup(PopupID.Offer), WeeklyOfferTemplates.Popup);
        Add(TemplateNames.OfferButton, WeeklyOfferTemplates.HomeButton);
        Add(TemplateNames.ShopButton, WeeklyOfferTemplates.ShopCard);

        // Captures the index and theme, which lets builders that take a theme fit AddTemplate's
        // parameterless form.
        void Add(string name, Func<WeeklyTheme, Element> build) => AddTemplate(TemplateNames.Themed(index, name), () => build(theme));
    }

    /// <summary>The themes share their clips.</summary>
    private static IEnumerable<GameEventAudioItem> InEveryTheme(string sound) =>
        [GameEventAudioItem.Named(sound), .. WeeklyTheme.All.Select((_, i) => new GameEventAudioItem(sound + Constant.SuffixOf(i), sound))];

    private static void AddDependency<T>() where T : Dependency, new() => AddConfig(Dependency.NameOf<T>(), () => new T());

    private static void AddConfig<T>(string name, Func<T> create) where T : class => Assets.Add($"{ConfigFolder}/{name}", create);

    private static void AddTemplate(string name, Func<Element> build) =>
        Assets.AddTemplate(FolderPathExtensions.VariantPath(PrefabFolder, name), build);
}
