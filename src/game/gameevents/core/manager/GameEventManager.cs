/*
 * Keeps the scene's list of live events and the means to reach them. Events join through AddEvent;
 * lookups and broadcasts then work on LiveEvents, a filtered copy, and ForEachEvent runs a call on
 * each under a guard. Awake publishes the instance, and Start reads the index if a fetch was asked
 * for earlier, then sets up the adapters. Settings and audio come from whichever reward panel the
 * scene holds.
 */
using PVKGameEvent.DynamicReward;

namespace PVKGameEvent;

/// <summary>The hub of the live events. This part holds the events, the host's adapters and the shared settings.</summary>
public sealed partial class GameEventManager : Component
{
    public GEVibrate_Adapter? VibrateAdapter;
    public GEAudio_Adapter? AudioAdapter;
    public GEIAP_Adapter? IAPAdapter;
    public GESocial_Adapter? SocialAdapter;

    private readonly List<GameEvent> gameEvents = [];

    public static GameEventManager? I => SceneInstance<GameEventManager>.Cached;

    public static IGameEventManager? Delegate { get; set; }

    /// <summary>In the order in which every broadcast visits them.</summary>
    public IReadOnlyList<GameEvent> GameEvents => gameEvents;

    /// <summary>The element whose folders hold the framework's shared settings.</summary>
    public GameEventElement? GameEventElement => field.IsAlive()
        ? field
        : field = GameEventClaimAllReward.Instance ?? (GameEventElement?)GameEventFloatingReward.Instance;

    public GameEventAudioManager? AudioSystem => GameEventElement?.AudioSystem;

    /// <summary>
    /// Loaded on first use and then kept. A failed load throws and stores nothing, so the next read
    /// tries again.
    /// </summary>
    public GameEventGeneralConfig GeneralConfig => field ??= GameEventElement?.LoadConfig<GameEventGeneralConfig>()
        ?? throw new FileNotFoundException(
            "File GameEventGeneralConfig not found. Please set up the Game Event to ensure that GameEventGeneralConfig is generated.");

    /// <summary>
    /// A new list on each read, so an event may call AddEvent during a broadcast without disturbing
    /// the loop; the newcomer is met by the next broadcast.
    /// </summary>
    internal List<GameEvent> LiveEvents => gameEvents.FindAll(gameEvent => gameEvent.IsAlive());

    /// <summary>
    /// Destroyed events leave the list here, and adding a listed event again changes nothing, so it
    /// keeps its place in the order.
    /// </summary>
    public void AddEvent(GameEvent gameEvent)
    {
        gameEvents.RemoveAll(listed => !listed.IsAlive());
        if (!gameEvents.Contains(gameEvent))
            gameEvents.Add(gameEvent);
    }

    /// <summary>
    /// Matches any part of the folder path: "Shop" would also find an event under "ShopPlus".
    /// </summary>
    public bool ContainEvent(string packageName) => LiveEvents.Exists(gameEvent => gameEvent.PrefabFolderPath.Contains(packageName));

    public GameEvent? GetGameEvent(GameEventInfo? info) => LiveEvents.Find(gameEvent => gameEvent.GameEventType().IsSameId(info));

    public List<GameEvent> GetGameEvents(IEnumerable<GameEventInfo> infos) => [.. infos.Select(GetGameEvent).OfType<GameEvent>()];

    public List<(string Id, string Data)> GetAllGameEventData()
    {
        var all = new List<(string, string)>();
        foreach (var gameEvent in LiveEvents)
        {
            if (gameEvent.GetData() is { } data)
                all.Add((gameEvent.GameEventType().Id, data));
        }

        return all;
    }

    /// <summary>
    /// An event whose id is absent, or whose value is null, keeps the data it has.
    /// </summary>
    public void SetAllGameEventData(IReadOnlyDictionary<string, object?> serverData) => ForEachEvent(gameEvent =>
    {
        if (serverData.GetValueOrDefault(gameEvent.GameEventType().Id)?.ToString() is { } data)
            gameEvent.SetData(data);
    });

    public void DeteteAllGameEventData() => ForEachEvent(gameEvent => gameEvent.SetData(""));

    public void InitAdapters(bool isRunTime)
    {
        IAPAdapter = GameEventIAPManager.InitWithAdapter(IAPAdapter, Node, isRunTime);
        VibrateAdapter = GameEventVibrateManager.InitWithAdapter(VibrateAdapter, Node, isRunTime);
        AudioAdapter = GameEventAudioManager.InitWithAdapter(AudioAdapter, Node, isRunTime);
        SocialAdapter = GameEventSocialManager.InitWithAdapter(SocialAdapter, Node, isRunTime);
    }

    /// <summary>A failure in one event is logged, and reaches neither the other events nor the game.</summary>
    internal void ForEachEvent(Action<GameEvent> call) => LiveEvents.ForEach(gameEvent => Guard.Run(gameEvent, call));

    protected override void Awake() => SceneInstance<GameEventManager>.Cached = this;

    // Not in Awake: the events must be awake before they read their configurations.
    protected override void Start()
    {
        // Runs ahead of InitAdapters, so events that read their configuration or enter home here
        // do so before that call.
        if (waitingForFetchConfig)
            FetchIndex();
        InitAdapters(isRunTime: true);
    }
}
