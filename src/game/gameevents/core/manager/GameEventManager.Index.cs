namespace PVKGameEvent;

// Reading the remote index.
public sealed partial class GameEventManager
{
    public const string KeyCacheConfig = "GameEventConfigCache";

    public string ParameterKey = "GameEvent";

    private static bool waitingForFetchConfig;
    private static LocalRemoteConfig? localRemoteConfig;

    /// <summary>None until an index has been read; until then the events hear nothing of the game.</summary>
    public GameEventConfig? Config { get; private set; }

    /// <summary>Reads the index now. Without a manager that is an error, and the first to start makes up for it.</summary>
    public static void FetchConfig()
    {
        if (I is { } manager)
        {
            Log.Info("GameEventManager.FetchConfig was called");
            manager.FetchIndex();
            return;
        }

        Log.Error("GameEventManager.FetchConfig was called but GameEventManager is null");
        waitingForFetchConfig = true;
    }

    /// <summary>As <see cref="FetchConfig"/>, for a caller that rightly runs behind the loading screen, before any manager.</summary>
    public static void FetchConfigWhenStarted()
    {
        if (I == null)
            waitingForFetchConfig = true;
        else
            FetchConfig();
    }

    public static string GetEventData(string keyToFind) => Services.Get<IRemoteConfig>().GetText(keyToFind);

    public static string GetCachedConfig() => Prefs.GetString(KeyCacheConfig);

    public static void SetCachedConfig(string text) => Prefs.SetString(KeyCacheConfig, text);

    public static void CacheConfig(string? eventString)
    {
        if (!string.IsNullOrEmpty(eventString) && eventString != GetCachedConfig())
            SetCachedConfig(eventString);
    }

    public static void InitLocalRemoteConfig()
    {
        Log.Info("GameEventManager InitLocalRemoteConfig");
        localRemoteConfig ??= I?.GameEventElement?.LoadConfig<LocalRemoteConfig>();
    }

    public static bool IsUseLocalRemoteConfig() => localRemoteConfig is { IsUseLocal: true };

    private void FetchIndex()
    {
        waitingForFetchConfig = false;
        var text = GetEventData(ParameterKey);
        Log.Info($"GameEventManager.EventString:{text}");
        if (text.Length == 0)
            return;
        if (!GameJson.TryRead<GameEventConfig>(text, out var index))
        {
            Log.Error($"The event index \"{ParameterKey}\" cannot be read.");
            return;
        }

        Config = index;
        Log.Info($"GameEventManager.FetchConfig() {index.events?.Length ?? 0}");
        ForEachEvent(gameEvent => gameEvent.FetchConfig());
        if (waitingForEnterHomeCall >= 0)
            OnEnterHome(waitingForEnterHomeCall);
    }
}
