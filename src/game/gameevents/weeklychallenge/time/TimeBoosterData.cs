using TimeServer;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>A timed booster: the store key of its expiry, and its name as a reward.</summary>
public sealed record BoosterInfo(string FullName, string AbbreviatedName);

/// <summary>When each timed booster runs out, on the network clock. Boosters are named by their short names.</summary>
public static class TimeBoosterData
{
    private static readonly Dictionary<string, DateTime> _boosterTime = [];

    /// <summary>Expiries that arrived before <see cref="Init"/>; they win over the stored ones.</summary>
    private static readonly Dictionary<string, DateTime> _dataToSet = [];
    private static List<BoosterInfo> _boosters = [];
    private static GameEvent? _gameEvent;

    public static event Action? NotifyTimeBoosterStart;
    public static event Action? NotifyTimeBoosterUpdate;

    private static DateTime Now => TimeServerManager.CurrentDateTime;

    public static void Init(List<BoosterInfo> boosters, GameEvent gameEvent)
    {
        (_boosters, _gameEvent) = (boosters, gameEvent);
        _boosterTime.Clear();
    }

    public static void Start() => NotifyTimeBoosterStart?.Invoke();

    public static bool IsActive(string shortName) => Now < Expiry(shortName);

    /// <summary>Zero until the booster was loaded by another query.</summary>
    public static TimeSpan GetTimeTillExpire(string shortName) =>
        _boosterTime.TryGetValue(shortName, out var expiry) && expiry > Now ? expiry - Now : TimeSpan.Zero;

    /// <summary>The minutes come on top of those that are left.</summary>
    public static void ExtendExpireTime(string shortName, int minutes)
    {
        if (Expiry(shortName) is not { } expiry)
            return;
        SetData(shortName, GameEventUtils.Later(expiry > Now ? expiry : Now, TimeSpan.FromMinutes(minutes)));
        NotifyTimeBoosterUpdate?.Invoke();
    }

    public static void SetData(string shortName, DateTime expiry)
    {
        if (Find(shortName) is not { } booster)
            return;
        _boosterTime[shortName] = expiry;
        _gameEvent!.PlayerPrefs.SetDateTime(booster.FullName, expiry);
    }

    public static void OverwriteData(string shortName, DateTime expiry)
    {
        if (_gameEvent == null)
            _dataToSet[shortName] = expiry;
        else
            SetData(shortName, expiry);
    }

    /// <summary>A stored expiry that is missing or unreadable means no booster.</summary>
    public static void LoadExpireDate(string shortName)
    {
        if (Find(shortName) is not { } booster)
            return;
        if (_dataToSet.Remove(shortName, out var received))
            SetData(shortName, received);
        else
            _boosterTime.TryAdd(shortName, _gameEvent!.PlayerPrefs.GetDateTime(booster.FullName) ?? DateTime.MinValue);
    }

    public static void Clear() => _boosters.ForEach(booster => SetData(booster.AbbreviatedName, Now));

    private static BoosterInfo? Find(string shortName) => _boosters.Find(booster => booster.AbbreviatedName == shortName);

    private static DateTime? Expiry(string shortName)
    {
        if (!_boosterTime.ContainsKey(shortName))
            LoadExpireDate(shortName);
        return _boosterTime.TryGetValue(shortName, out var expiry) ? expiry : null;
    }
}
