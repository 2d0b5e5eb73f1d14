using PVKGameEvent.DynamicReward;
using PVKGameEvent.SpriteAsset;
using PVKGameEvent.ToolTip;
using TimeServer;

namespace PVKGameEvent;

/// <summary>Adds the event framework to the game. Each event's own installer follows, and adds its event to the manager.</summary>
public static class GameEventsInstaller
{
    public const string PrefabFolder = "GameEvents/Prefabs";
    public const string ConfigFolder = "GameEvents/Configs";

    public static void AddAssets()
    {
        TimeServerManager.ServerUrls = () => AppSettings.Current.timeServerUrls;
        GameEventSortOrders.Rewards = SortOrders.Rewards;
        var rewardTypes = new GameEventRewardTypeList(
            new(RewardNames.Coins, Icons.Coin),
            new(RewardNames.Hint, Icons.Hint),
            new(RewardNames.Freeze, Icons.Freeze),
            new(RewardNames.Magnet, Icons.Magnet),
            new(RewardNames.ExtraTime, Icons.ExtraTime));
        AddConfig(() => rewardTypes);
        AddConfig(() => new GameEventSpriteAssetGenerator(rewardTypes));
        AddConfig(() => new GameEventGeneralConfig());
        AddConfig(() => new GameEventAssetData(
            GameEventAudioItem.Named(GameEventClaimAllReward.Sound),
            GameEventAudioItem.Named(GameEventFloatingRewardItem.Sound)));
        AddConfig(() => new GESocial_CountriesConfig(GECountry.Shipped()));

        AddTemplate(GameEventClaimAllReward.ItemTemplateName, RewardTemplates.PanelItem);
        AddTemplate(GameEventFloatingReward.ItemTemplateName, RewardTemplates.FloatingItem);
        AddTemplate(GameEventToolTipLoader.TemplateName, ToolTipTemplate.Build);
    }

    /// <summary>What starts behind the loading screen and outlives it, so that the time is known when home is first entered.</summary>
    public static void InstallInBoot(Node scene)
    {
        scene.AddChild(Node.Of<TimeServerManager>());
        scene.AddChild(Node.Of<GameEventPlayerPrefsManager>());
    }

    /// <summary>The host is the game, unless a scene brings a component that binds itself in its place.</summary>
    public static void Install(Node scene, Component? host = null)
    {
        var hub = new Node(nameof(GameEventManager));
        hub.Add(host ?? new CustomGameEventDelegate());
        hub.Add(new GameEventManager
        {
            IAPAdapter = hub.Add<GEIAP_PavokiLibsAdapter>(),
            VibrateAdapter = hub.Add<GEVibrate_PavokiLibsAdapter>(),
            AudioAdapter = hub.Add<GEAudio_PavokiLibsAdapter>(),
            SocialAdapter = hub.Add<GESocial_Adapter>(),
        });
        scene.With(
            hub,
            Ui.Canvas("GameEventPopups", SortOrders.EventPopups).Attach(new GameEventPopupManager()),
            RewardTemplates.ClaimAllPanel(),
            RewardTemplates.FloatingLayer(),
            Node.Of(new GameEventToolTipLoader().InFrameworkFolders()));

        // The events' index is read as the main scene wakes.
        GameJson.PrepareAhead(typeof(GameEventConfig));
    }

    /// <summary>Puts an event's object on the home screen and lists the event, after those that were added before it.</summary>
    public static T AddEvent<T>(this Stage stage, HomeSlot slot, T gameEvent) where T : GameEvent
    {
        stage.Root.GetInChildren<GameEventManager>().Single().AddEvent(gameEvent);
        return stage.HomeSlots.Place(slot, gameEvent);
    }

    /// <summary>Lets an element use the framework's templates, sounds and reward types.</summary>
    public static T InFrameworkFolders<T>(this T element) where T : GameEventElement
    {
        (element.PrefabFolderPath, element.ConfigFilesFolderPath) = (PrefabFolder, ConfigFolder);
        return element;
    }

    private static void AddConfig<T>(Func<T> create) where T : class => Assets.Add($"{ConfigFolder}/{typeof(T).Name}", create);

    private static void AddTemplate(string name, Func<Element> build) =>
        Assets.AddTemplate(FolderPathExtensions.VariantPath(PrefabFolder, name), build);
}
