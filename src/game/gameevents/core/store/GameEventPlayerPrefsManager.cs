using System.Text;

namespace PVKGameEvent;

/// <summary>
/// Owns the events' stores and their files. A burst of changes is written once, when all stores have gone quiet; a write that the disk
/// refuses is owed, and made again as the preferences' are, until the disk takes it, at the latest on quit.
/// </summary>
public sealed class GameEventPlayerPrefsManager : Component
{
    private const float WriteDelay = 0.2f;
    private const string LogPrefix = "GameEventPlayerPrefsManager: ";

    private static readonly Dictionary<string, GameEventPlayerPrefs> Handles = [];
    private static readonly Dictionary<string, OrderedDictionary<string, object>> Maps = [];
    private static readonly Dictionary<string, KeptFile<OrderedDictionary<string, object>>> Files = [];
    private static readonly Dictionary<string, ScheduledSave> Saves = [];
    private static readonly Dictionary<string, Func<OrderedDictionary<string, object>, bool>> Shapes = [];

    private readonly List<string> _pending = [];
    private float _quietTime;

    /// <summary>No frame may follow, and others still make changes in their own pause and quit handlers.</summary>
    private bool _writesAtOnce;

    public static GameEventPlayerPrefsManager I =>
        SceneInstance<GameEventPlayerPrefsManager>.FindOrCreate(nameof(GameEventPlayerPrefsManager), () => new());

    public static string SaveFilePath => DataFolder.Root;

    /// <summary>The events whose stores have been read in this launch.</summary>
    public static IEnumerable<string> UsedIds => Maps.Keys;

    public static GameEventPlayerPrefs Get(GameEventInfo info) =>
        Handles.GetValueOrDefault(info.Id) ?? (Handles[info.Id] = new GameEventPlayerPrefs(info.Id));

    public static string FolderPath() => $"{SaveFilePath}/GameEventSystem";

    public static string FilePath(string eventId) => $"{FolderPath()}/{eventId}.json";

    /// <summary>Empty while the event's store has not been used.</summary>
    public static string GetGameEventSystemUserData(string eventId) => Maps.TryGetValue(eventId, out var map) ? ConvertToString(map) : "";

    public static string ConvertToString(OrderedDictionary<string, object> map) => EventStoreJson.Write(map);

    public static OrderedDictionary<string, object>? ConvertFromString(string text) => EventStoreJson.Read(text);

    public static void LogDictionary(OrderedDictionary<string, object> map)
    {
        foreach (var (key, value) in map)
            Log.Info($"Key: {key}, Value: {EventStoreJson.TextOf(value)}");
    }

    /// <summary>
    /// Says what the event's store holds, before it is first used. A file that reads as JSON but fails this is damage as garbage is: it
    /// is set aside and its copy read, so that a store of another shape never takes the place of the progress, nor of its copy.
    /// </summary>
    public static void SetShape(GameEventInfo info, Func<OrderedDictionary<string, object>, bool> isWhole) => Shapes[info.Id] = isWhole;

    public static void SaveToFile(string eventId, bool forceToSaveNow = false)
    {
        if (forceToSaveNow || I._writesAtOnce)
            Write(eventId);
        else
            I.Schedule(eventId);
    }

    internal static OrderedDictionary<string, object> MapOf(string eventId) =>
        Maps.GetValueOrDefault(eventId) ?? (Maps[eventId] = FileOf(eventId).Load() ?? []);

    protected override void Awake() => Scene.Keep(this);

    protected override void Update()
    {
        if (_pending.Count > 0 && (_quietTime += Time.Delta) >= WriteDelay)
            WritePending();
    }

    protected override void OnAppPause(bool paused)
    {
        _writesAtOnce = paused;
        WritePending();
    }

    protected override void OnAppQuit() => OnAppPause(true);

    private void Schedule(string eventId)
    {
        _quietTime = 0;
        if (!_pending.Contains(eventId))
            _pending.Add(eventId);
    }

    private void WritePending()
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
            Write(_pending[i]);
        _pending.Clear();
    }

    // Read as File.ReadAllText reads it, byte-order mark and all.
    private static KeptFile<OrderedDictionary<string, object>> FileOf(string eventId) =>
        Files.GetValueOrDefault(eventId)
        ?? (Files[eventId] = new(
            FilePath(eventId),
            bytes => ConvertFromString(new StreamReader(new MemoryStream(bytes)).ReadToEnd()) is { } map && HasShape(eventId, map) ? map : null,
            exception => Log.Error($"{LogPrefix}Error loading string from file: {exception.Message}")));

    private static bool HasShape(string eventId, OrderedDictionary<string, object> map) =>
        !Shapes.TryGetValue(eventId, out var isWhole) || isWhole(map);

    private static void Write(string eventId) =>
        (Saves.GetValueOrDefault(eventId) ?? (Saves[eventId] = new(() => TryWrite(eventId)))).Now();

    private static bool TryWrite(string eventId)
    {
        var path = FilePath(eventId);
        var saved = FileOf(eventId).TrySave(Encoding.UTF8.GetBytes(ConvertToString(MapOf(eventId))));
        if (saved)
            Log.Info($"{LogPrefix}String saved to file: {path}");
        else
            Log.Error($"{LogPrefix}Error saving string to file: {path}");
        return saved;
    }
}
