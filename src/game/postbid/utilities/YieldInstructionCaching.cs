namespace PvkSDK.PostBidSDK;

/// <summary>The waits of the ad layer and the auction. The engine's waits are plain values, so only other kinds are stored.</summary>
public static class YieldInstructionCaching
{
    private static readonly Dictionary<Type, object> simpleCache = [];

    public static Wait EndOfFrame => Wait.EndOfFrame;

    /// <summary>The one shared instance of a kind of wait that takes no arguments.</summary>
    public static T Get<T>() where T : notnull, new() =>
        (T)(simpleCache.GetValueOrDefault(typeof(T)) ?? (simpleCache[typeof(T)] = new T()));

    public static Wait GetWaitForSeconds(float seconds) => Wait.Seconds(seconds);

    public static Wait GetWaitForSecondsRealtime(float seconds) => Wait.RealSeconds(seconds);

    public static Wait GetWaitUntil(Func<bool> condition) => Wait.Until(condition);
}
