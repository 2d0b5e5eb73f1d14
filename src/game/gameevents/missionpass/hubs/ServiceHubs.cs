/*
 * Puts the host's reward types, object pool, haptics, sound, offline notice, analytics and reward
 * presenter behind static classes, so that the pass's code needs no reference to the host. Each
 * class keeps one delegate, given to its Init by the Awake of MissionPassGameEventDelegates or,
 * for analytics and the presenter, of MissionPassDelegates. Earlier calls are dropped or answer
 * null, and a later Init replaces the delegate. The offline notice also tests the connection, so
 * callers can use it as a gate.
 */
using EventReward = PVKGameEvent.DynamicReward.RewardData;

namespace RedeRirov.MissionPass;

/// <summary>The way to the reward-type table.</summary>
public static class MissionPassRewardTypeManager
{
    private static IRewardTypeManager? _types;

    public static void Init(IRewardTypeManager types) => _types = types;

    /// <summary>
    /// Null while the hub is unbound, and also while the event's folder holds no table.
    /// </summary>
    public static RewardType? GetRewardType(string abbreviation) => _types?.GetRewardType(abbreviation);

    public static string? GetRewardTypeString(string abbreviation) => _types?.GetRewardTypeString(abbreviation);

    public static OrderedDictionary<string, string>? GetRewardTypes() => _types?.GetRewardTypes();
}

/// <summary>The way to the host's object pool.</summary>
public static class MissionPassObjectPool
{
    private static IObjectPool? _pool;

    public static void Init(IObjectPool pool) => _pool = pool;

    /// <summary>
    /// May answer null, at the least until the pool is bound, so a caller must be ready to get no
    /// copy.
    /// </summary>
    public static Node? Take(Template template) => _pool?.Spawn(template);

    public static void Return(Element copy) => _pool?.Despawn(copy);
}

/// <summary>The way to the host's haptics.</summary>
public static class MissionPassVibrateSystem
{
    private static IVibrateSystem? _haptics;

    public static void Init(IVibrateSystem haptics) => _haptics = haptics;

    public static void LightImpact() => _haptics?.LightImpact();

    public static void MediumImpact() => _haptics?.MediumImpact();

    public static void HeavyImpact() => _haptics?.HeavyImpact();
}

/// <summary>The way to the host's sound, and the names of the pass's own sounds.</summary>
public static class MissionPassAudioSystem
{
    public const string OpenPopup = "open_popup";
    public const string OpenShop = "open_shop";
    public const string ActivePass = "sound_active_pass";

    private static IAudioSystem? _audio;

    public static void Init(IAudioSystem audio) => _audio = audio;

    public static void PlaySound(string name, bool loop = false) => _audio?.PlaySound(name, loop);

    public static void StopSound(string name) => _audio?.StopSound(name);
}

/// <summary>The way to the offline notice.</summary>
public static class PanelNoInternetManager
{
    private const float NoticeSeconds = 1.5f;

    /// <summary>
    /// Open to be set or cleared from outside, unlike the private field that most hubs keep.
    /// </summary>
    public static IPanelNoInternet? Delegate { get; set; }

    public static void Init(IPanelNoInternet panel) => Delegate = panel;

    public static void Show()
    {
        // Logged before the delegate is tried, so this entry does not prove that the player saw
        // the notice.
        Log.Warning("Show No Internet");
        Delegate?.Show("NO INTERNET", NoticeSeconds);
    }

    /// <summary>Whether the device is online; when it is not, the player is told so.</summary>
    public static bool RequireConnection()
    {
        // Read once and kept, so the notice and the answer agree even if the connection changes in
        // between.
        var isOnline = MissionPassUtilities.HasInternetConnection();
        if (!isOnline)
            Show();
        return isOnline;
    }
}

/// <summary>The way to the analytics.</summary>
public static class AnalyticServiceManager
{
    private static IAnalyticService? _analytics;

    public static void Init(IAnalyticService analytics) => _analytics = analytics;

    public static void TrackEventFinishMissionPass() => _analytics?.TrackEventFinishMissionPass();

    /// <summary>
    /// Repeats are not filtered here; CheckAndSaveCheckPointsList calls this just while the entry's
    /// isTracked is false.
    /// </summary>
    public static void TrackEventCompleteCheckPoint(int index) => _analytics?.TrackEventCompleteCheckPoint(index);

    public static void TrackOpenDeepLink() => _analytics?.TrackOpenDeepLink();
}

/// <summary>The way to the presenter that grants rewards.</summary>
public static class FloatingRewardAndClaimAllRewardManager
{
    public static IFloatingRewardAndClaimAllReward? Delegate { get; set; }

    public static void Init(IFloatingRewardAndClaimAllReward presenter) => Delegate = presenter;

    /// <summary>
    /// The defaults stand for a plain claim with a bonus of 1. The interface method has none, so
    /// all five values are passed on.
    /// </summary>
    public static void PlayAnimationClaim(
        List<EventReward> rewards, Vector3 position, bool hasOverlay = false, int bonus = 1, bool useLocalPosition = false)
    {
        Log.Warning("PlayAnimationClaim");
        Delegate?.PlayAnimationClaim(rewards, position, hasOverlay, bonus, useLocalPosition);
    }
}
